using Client.Battle;
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Protocol.Cultivation;
using Rules.Tables;

namespace Client.Arts.Cultivation;

/// <summary>
/// The visiting masters: every showing reads the list (source 7703, 255/7); a row's "操作0" has the master teach
/// without wine, "操作1" with the kind's jars of wine (bag item 59, checked before sending); the teaching (255/8)
/// shows, for each filled battle place, the experience given and any level-up, and the levelled disciples' base
/// values are read again.
/// </summary>
public class 高人传授C : UI基类
{
    public static 高人传授C? instance
    {
        get => 场景单例.取<高人传授C>();
        set => 场景单例.设(value);
    }

    public long 高人ID;
    public 翻页型列表基类? 高人传授列表;
    public List<short> 升级的弟子ID组 = [];

    protected override void 界面创建()
    {
        instance = this;
        高人传授列表 = 接上列表("高人列表");
    }

    public override void 数据填充()
    {
        GameMainData.instance?.高人传授初始化数据();
        刷新持有();
    }

    /// <summary>The jars held and the empty-list hint.</summary>
    private void 刷新持有()
    {
        if (GameObject.FindDeep("T持有女儿红")?.GetComponent<Text>() is { } 酒)
        {
            酒.Value = "持有女儿红：" + 背包config.instance.获取道具数量(高人传授请求.酒道具).ToString(CultureInfo.InvariantCulture) + "坛";
        }

        GameObject.FindDeep("无高人提示")?.SetActive((GameMainData.instance?.获取对应数据源数量(高人传授数据.编号) ?? 0) == 0);
    }

    private static 高人传授数据.运行data_? 行(int 序号) =>
        GameMainData.instance?.获取单行数据(高人传授数据.编号, 序号) as 高人传授数据.运行data_;

    public override void 操作数据源单行(int ID, int 操作序号)
    {
        Log.Debug($"高人传授 行 {ID} 操作 {操作序号}");
        列表选中唯一ID = ID;
        if (行(ID) is not { } 高人)
        {
            return;
        }

        bool 用酒;
        switch (操作序号)
        {
            case 1:
                if (背包config.instance.通过id获取道具(高人传授请求.酒道具).num < 高人.所需女儿红)
                {
                    提示("女儿红不足");
                    return;
                }

                用酒 = true;
                break;
            case 0:
                用酒 = false;
                break;
            default:
                return;
        }

        高人ID = 高人.高人ID;
        高人传授接口(用酒, 用酒 ? 高人.所需女儿红 : 0);
    }

    public void 高人传授接口(bool 用酒, int 酒数 = 0)
    {
        var 返回 = 请求通道.提交(id => 高人传授请求.请求(id, 高人ID, 用酒));
        if (高人传授返回处理(返回) && 用酒)
        {
            // The reply does not carry the wine left: the jars the server took come off the bag here, so the
            // next check before sending sees them gone.
            背包config.instance.消耗物品(高人传授请求.酒道具, 酒数);
            刷新持有();
        }
    }

    /// <summary>Shows a teaching reply; record k belongs to the k-th filled battle place (at most seven).</summary>
    public bool 高人传授返回处理(byte[]? 返回)
    {
        if (!高人传授请求.读回复(返回, out var 经验, out var 记录))
        {
            return false;
        }

        面板("传授结果", true);
        var 组 = GameObject.FindDeep("弟子经验Transform");
        if (组 is not null)
        {
            for (var i = 0; i < 组.ChildCount; i++)
            {
                组.GetChild(i).SetActive(false);
            }
        }

        升级的弟子ID组 = [];
        var k = 0;
        foreach (var (_, 弟子id) in 阵容数据.instance.已上阵位置())
        {
            if (k >= 记录.Length)
            {
                break;
            }

            var r = 记录[k];
            var 格 = 组 is not null && k < 组.ChildCount ? 组.GetChild(k) : null;
            k++;
            var 弟子 = 新弟子数据C.instance.根据唯一ID获取弟子(弟子id);
            var 旧等级 = 弟子?.弟子等级 ?? r.等级;
            if (格 is not null)
            {
                格.SetActive(true);
                字(格, "name").Value = GameConfig.get弟子元Data(弟子id).名字;
                if (格.Find("弟子头像") is { } 像)
                {
                    头像布局.填弟子(像, 弟子id);
                }
                字(格, "exp").Value = 经验.ToString(CultureInfo.InvariantCulture);
            }

            var 升级 = r.等级 > 旧等级;
            if (升级)
            {
                升级的弟子ID组.Add((short)弟子id);
                阵容数据.instance.需要重新读取面板数据 = true;
            }

            if (格 is not null)
            {
                格.Find("levelup")?.SetActive(升级);
                字(格, "level_new").Value = 升级 ? r.等级.ToString(CultureInfo.InvariantCulture) : string.Empty;
                字(格, "level").Value = 升级 ? 旧等级.ToString(CultureInfo.InvariantCulture) : string.Empty;
            }

            if (弟子 is not null)
            {
                弟子.弟子等级 = r.等级;
                弟子.弟子经验值 = r.经验;
            }
        }

        高人传授布局.结果合身(GameObject.FindDeep("传授结果")!.Get("框"), k);
        if (升级的弟子ID组.Count > 0)
        {
            新弟子数据C.instance.向服务器读取指定弟子组基础属性(升级的弟子ID组);
        }

        return true;
    }

    private static Text 字(GameObject 格, string 名) => 格.FindDeep(名)!.GetComponent<Text>()!;

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "关闭传授结果")
        {
            面板("传授结果", false);
            GameMainData.instance?.高人传授初始化数据();
            if (高人传授列表 is { } 表)
            {
                // The master taught may have been the last one of the last page: show the page that is left.
                var 数 = GameMainData.instance?.获取对应数据源数量(高人传授数据.编号) ?? 0;
                var 页数 = (数 + 表.每页显示数量 - 1) / Math.Max(1, 表.每页显示数量);
                表.当前翻页数 = Math.Clamp(表.当前翻页数, 0, Math.Max(0, 页数 - 1));
                表.刷新当前页面();
            }

            刷新持有();
        }
    }
}
