using Client.Local.Kit;
using Client.Local.Shop;

namespace Client.Local.Equipment;

/// <summary>The local recast page: the piece it was opened on (icon, name, grade, level) and the three recast
/// materials with the count held; recasting itself has no local rule, and the page says so.</summary>
public static class 重铸UI布局
{
    public const string 界面名 = "重铸UI";

    /// <summary>The recast materials of the legacy catalogue, one a recast stage (炼形铁, 锻意钢, 淬精金).</summary>
    public static readonly int[] 重铸材料id = [1060054, 1060055, 1060056];

    [本地界面(界面名, typeof(重铸UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地整页布局.整页("重铸UI", "重铸");
        var 台 = 本地整页布局.底板("装备台", 内容, new Vector2(0, 250), new Vector2(560, 380));
        装备界面件.图格("IMG_装备图标", 台, new Vector2(0, 90), 150);
        装备界面件.标签("TEXT_装备名字", 台, new Vector2(0, -22), new Vector2(480, 52), 36).标题字(描边: false);
        装备界面件.标签("TEXT_装备品质", 台, new Vector2(0, -82), new Vector2(480, 40), 28);
        装备界面件.标签("TEXT_装备等级", 台, new Vector2(0, -132), new Vector2(480, 40), 28);
        for (var k = 0; k < 重铸材料id.Length; k++)
        {
            var 行 = 本地整页布局.底板("材料" + k, 内容, new Vector2(0, -20 - (k * 110)), new Vector2(560, 96));
            装备界面件.图格("IMG_材料" + k, 行, new Vector2(-220, 0), 72);
            装备界面件.标签("TEXT_材料名字" + k, 行, new Vector2(-30, 20), new Vector2(300, 40), 28, TextAnchor.MiddleLeft).标题字(描边: false);
            装备界面件.标签("TEXT_材料介绍" + k, 行, new Vector2(-30, -20), new Vector2(300, 34), 22, TextAnchor.MiddleLeft, 界面样式.提示字色);
            装备界面件.标签("TEXT_材料数量" + k, 行, new Vector2(200, 0), new Vector2(130, 40), 26, 色: 界面样式.朱砂字色);
        }

        装备界面件.说明("重铸暂未开放,材料可先行收集", 内容, new Vector2(0, -360), new Vector2(520, 40));
        return root;
    }
}

/// <summary>The local recast page ("重铸UI"), opened with a piece's unique id: the piece and the recast materials
/// held; it changes nothing. A text that names no piece shows none.</summary>
public sealed class 重铸UIBaseNew : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化(string info)
    {
        var e = 装备管理器.instance.根据唯一ID获取装备(装备页.解析唯一ID(info, 重铸UI布局.界面名));
        取文字("TEXT_装备名字").Value = e?.名字 ?? string.Empty;
        取文字("TEXT_装备品质").Value = e == null ? string.Empty : "品质:" + e.品质;
        取文字("TEXT_装备等级").Value = e == null ? string.Empty : "等级:" + e.等级.ToString(CultureInfo.InvariantCulture);
        装备页.图格(取图片("IMG_装备图标"), e);
        for (var k = 0; k < 重铸UI布局.重铸材料id.Length; k++)
        {
            var id = 重铸UI布局.重铸材料id[k];
            var d = 物品Config.get大掌门道具Data(id);
            取文字("TEXT_材料名字" + k).Value = d.名字;
            取文字("TEXT_材料介绍" + k).Value = d.道具描述;
            取文字("TEXT_材料数量" + k).Value = "拥有:" + 本地道具库存.instance.数量(id).ToString(CultureInfo.InvariantCulture);
            var 图 = 取图片("IMG_材料" + k);
            图.GameObject.SetActive(true);
            图.Sprite = SpriteLibrary.GameIcon(装备管理器.道具图标名(d));
        }
    }

    public override void 初始化() => 初始化(string.Empty);
}
