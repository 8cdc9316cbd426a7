using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>
/// The manual slots of one art: the art's line, six framed slot cells (a locked one shows the padlock), the
/// candidate page and the take-off confirmation.
/// </summary>
public static class 武功秘诀UI布局
{
    public const string 界面名 = "武功秘诀UI";

    /// <summary>The chooser's art-name line, one candidate row (with the gap under it) and the empty state.</summary>
    public const float 候选名高 = 56, 候选行高 = 92, 候选空高 = 250;

    /// <summary>The chooser's frame as high as <paramref name="候选"/> rows (none: the empty state).</summary>
    public static void 秘诀页合身(GameObject 页框, int 候选) =>
        面板布局.合身(页框, 候选名高 + (候选 == 0 ? 候选空高 : 候选 * 候选行高) + 8);

    [本地界面(界面名, typeof(武功秘诀UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("武功秘诀UI", "武功秘诀");
        var (区, 头) = 修炼布局.武功页(内容, "槽区", "secret-book", new Vector2(0, 360), new Vector2(640, 180),
            -230, 130, new Vector2(60, 36), 400, new Vector2(-60, -24), 80);
        修炼布局.题("精研名", 头, new Vector2(130, -24), new Vector2(120, 36), "精研等级:");
        修炼布局.标签("T武功精研等级", 头, new Vector2(230, -24), new Vector2(60, 36), 26);

        for (var i = 0; i < 武功秘诀UIBaseNew.槽数; i++)
        {
            var pos = new Vector2(-212 + (i % 3) * 212, 130 - (i / 3) * 250);
            var b = 修炼布局.钮("BTN_秘诀栏" + i, 区, string.Empty, pos, new Vector2(196, 230));
            b.GameObject.GetChild(0).SetActive(false);
            var 格 = b.GameObject;
            格.GetComponent<Image>()!.Color = Color.White with { A = 0 };
            var 框 = 界面搭建.物体("框", 格);
            框.铺满();
            // A parchment slot with the manual's glyph at its top, clear of the card that shows what it holds.
            框.加切片图(界面图集.列表行, 可点: false);
            界面搭建.图标("书", 格, "secret-book", 70, 界面样式.漆色 with { A = 0.6f }).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 68), new Vector2(70, 70));
            var 锁 = 界面搭建.图标("锁" + i, 格, "padlock", 44, 界面样式.漆色);
            锁.GameObject.Tag = 修炼布局.标;
            锁.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(44, 44));
            修炼布局.标签("T当前状态" + i, 格, new Vector2(0, -60), new Vector2(180, 40), 26, TextAnchor.MiddleCenter, 界面样式.提示字色);
            var 装 = 界面搭建.物体("装备显示obj" + i, 格, 修炼布局.标).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -46), new Vector2(180, 126));
            装.加图(界面样式.输入底色, 可点: false).CornerRadius = 8;
            修炼布局.标签("T秘诀名字" + i, 装, new Vector2(0, 38), new Vector2(176, 36), 22, TextAnchor.MiddleCenter).标题字(描边: false);
            修炼布局.标签("T秘诀品质" + i, 装, new Vector2(0, 4), new Vector2(176, 30), 20, TextAnchor.MiddleCenter, 界面样式.朱砂字色);
            修炼布局.标签("T秘诀描述" + i, 装, new Vector2(0, -34), new Vector2(176, 50), 20, TextAnchor.MiddleCenter, 界面样式.提示字色);
        }

        修炼布局.标签("说明", 区, new Vector2(0, -330), new Vector2(600, 60), 22, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = "前三栏常开, 精研每升一级再开一栏";

        // The chooser is as high as its candidates (the controller sizes it, 秘诀页合身): the art's name, then one
        // row per manual from the top, or the empty state.
        var 页 = 修炼布局.面板("武功秘诀页obj", root, "选择秘诀", new Vector2(620, 820));
        本地整页布局.角关("BTN_武功秘诀页obj", 页);
        var 名 = 修炼布局.标签("T武功名字1", 页, Vector2.Zero, new Vector2(520, 候选名高), 30, TextAnchor.MiddleCenter).标题字(描边: false);
        名.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -面板布局.内容上距), new Vector2(520, 候选名高), new Vector2(0.5f, 1));
        for (var k = 0; k < 武功秘诀UIBaseNew.候选数; k++)
        {
            var b = 修炼布局.钮("BTN_秘诀装备" + k, 页, string.Empty, Vector2.Zero, new Vector2(540, 候选行高 - 8));
            b.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -面板布局.内容上距 - 候选名高 - (k * 候选行高)), new Vector2(540, 候选行高 - 8), new Vector2(0.5f, 1));
            b.GameObject.GetChild(0).SetActive(false);
            界面搭建.图标("秘诀图", b.GameObject, "secret-book", 56, 界面样式.漆色).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(-226, 0), new Vector2(56, 56));
            修炼布局.标签("T候选名字" + k, b.GameObject, new Vector2(-50, 12), new Vector2(280, 36), 26).标题字(描边: false);
            修炼布局.标签("T候选加成" + k, b.GameObject, new Vector2(-50, -20), new Vector2(280, 30), 20);
            修炼布局.标签("T候选动作" + k, b.GameObject, new Vector2(190, 0), new Vector2(120, 40), 26, TextAnchor.MiddleCenter).标题字(描边: false);
        }

        var 空 = 空状态布局.构建(页, "secret-book", "没有可装备的秘诀, 合成秘诀残本可得", Vector2.Zero, 480, "候选空状态");
        空.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -面板布局.内容上距 - 候选名高), new Vector2(480, 候选空高), new Vector2(0.5f, 1));

        var 收 = 修炼布局.面板("回收obj", root, "回收秘诀", new Vector2(520, 340));
        本地整页布局.角关("BTN_回收obj", 收);
        修炼布局.标签("T回收秘诀", 收, new Vector2(0, 20), new Vector2(440, 80), 28, TextAnchor.MiddleCenter);
        修炼布局.钮("BTN_取消回收", 收, "取消", new Vector2(-110, -100), new Vector2(180, 64));
        修炼布局.钮("BTN_确定回收", 收, "确定", new Vector2(110, -100), new Vector2(180, 64), 按钮样式.主);
        return root;
    }
}
