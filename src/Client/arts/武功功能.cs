using Client.Disciples;
using Client.Player;
using Rules.Arts;
using Rules.Tables;

namespace Client.Arts;

/// <summary>Owned arts, manuals, inner energy, pills, the codex; and the id label's names and icons.</summary>
[功能登记]
internal sealed class 武功功能 : I客户端功能
{
    /// <summary>The codex's wills, the pills, the arts (before the bonds that name them), the masters' teachings
    /// and the inner energies.</summary>
    public IEnumerable<表步骤> 静态表 =>
    [
        new(80, "GameConfig.初始化武林意志配置", GameConfig.初始化武林意志配置, GameConfig.重置武林意志配置),
        new(100, "丹药元数据C.初始化", 丹药元数据C.初始化, 丹药元数据C.重置),
        new(120, "武功Config.初始化配置", 武功Config.初始化配置, 武功Config.重置),
        new(220, "GameConfig.初始化_高人传授数据", GameConfig.初始化_高人传授数据, GameConfig.重置高人传授数据),
        new(230, "真气数据.初始化真气元数据", 真气数据.初始化真气元数据, 真气数据.重置元数据),
    ];

    public void 登记()
    {
        账号加载序列.登记(账号加载序列.真气, () => 真气数据.instance.向服务器读取真气列表(0), id => Protocol.Arts.真气列表请求.请求(id, 0));
        // The manuals name the arts they are attached to, so they are read right after the arts (144, this
        // client's own read: nothing else brings the manuals at login).
        账号加载序列.登记(账号加载序列.武功, () => 武功数据C.instance.向服务器读取武功列表(0) && 秘诀管理器.instance.向服务器读取秘诀与残页(),
            id => Protocol.Arts.武功列表请求.请求(id, 0), Protocol.Arts.秘诀请求.读取请求);
        账号加载序列.登记(账号加载序列.已抽出武功, () => 武功数据C.instance.向服务器读取已抽出武功列表(), Protocol.Arts.已获得武功请求.请求);

        ID转nameC.名字来源 = (类型, id) => 类型 switch
        {
            ID转nameC.转化类型.武功 => 武功Config.查看元数据(id)?.武功名字,
            ID转nameC.转化类型.弟子 => 弟子数据C.get弟子元Data(id)?.名字,
            _ => null,
        };
        ID转nameC.图标来源 = 图标;
    }

    public void 重置()
    {
        武功数据C.重置();
        Codex.掌握武林数据.重置();
    }

    /// <summary>An art by its reach, a piece of equipment by its kind, a disciple: each on its quality frame.</summary>
    private static Engine.Rendering.Sprite 图标(ID转nameC.转化类型 类型, int id)
    {
        switch (类型)
        {
            case ID转nameC.转化类型.武功:
                var 武功 = id > 0 ? 武功Config.查看元数据(id) : null;
                var 范围 = 武功 == null ? -1 : 武功.武功范围;
                return Engine.SpriteLibrary.FramedIcon(范围 >= 0 && 范围 < 图标表.武功范围.Length ? 图标表.武功范围[范围] : 图标表.武功类别[0], 武功?.品质 ?? -1);
            case ID转nameC.转化类型.装备:
                return GameConfig.装备config.TryGetValue(id.ToString(System.Globalization.CultureInfo.InvariantCulture), out var 行)
                    ? Engine.SpriteLibrary.FramedIcon(图标表.装备(行.名字, (装备类型)行.类型), 行.品质)
                    : Engine.SpriteLibrary.FramedIcon(图标表.通用, -1);
            default:
                return 头像.带框(id, 96);
        }
    }
}
