using Client.Net;
using Client.Arts;
using Client.Battle;
using Client.Disciples;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Engine;
using Engine.UI;
using QZNK;
using Rules.Arts;
using Rules.Fight;
using Rules.Tables;

namespace Client.Tests.Battle;

/// <summary>
/// The screen framework with the replay screen behind the parser's hook, the disciple table built, clean player
/// stores and a scripted transport that records requests and answers none.
/// </summary>
public sealed class 回放测试场景 : 框架测试场景
{
    public readonly List<byte[]> 请求记录 = [];

    public 回放测试场景()
    {
        武功Config.确保配置();
        GameConfig.初始化弟子配置();
        资源管理器.instance.重置();
        新弟子数据C.重置();
        阵容数据.重置();
        服务器请求C.传输 = new 脚本传输(请求 =>
        {
            请求记录.Add(请求);
            return null;
        });
        请求通道.账号ID = () => 13800000001001;
        战斗结算管理器C.instance.本场战斗结算 = null;
        战斗结算管理器C.instance.战斗类型 = 2;
        战斗回放接入.安装();
    }

    public 战斗UIC 回放 => 管理器.UI已打开字典["战斗"].GetComponent<战斗UIC>()!;

    public GameObject? 结算界面 => 管理器.UI已打开字典.GetValueOrDefault("战斗结算");

    public 战斗结算C 结算 => 结算界面!.GetComponent<战斗结算C>()!;

    public bool 结算已显示 => 结算界面 is { ActiveInHierarchy: true };

    public bool 回放中 => 管理器.UI已打开字典.TryGetValue("战斗", out var o) && o.ActiveInHierarchy;

    /// <summary>Reads a stand-in fight reply as a feature's handler does: the battle block, then the settlement.</summary>
    public 战斗结果 开打(byte[] 回复)
    {
        var p = 解析返回字节工具.通用战斗数据返回处理(回复);
        Assert.True(p > 1);
        Assert.True(解析返回字节工具.通用战斗结果返回处理(回复, ref p));
        return 战斗结果记录.instance.最近战斗结果!;
    }

    public 战斗单位C 座位(bool 左, int i) =>
        回放.GameObject.Get((左 ? "左边人/战斗tf_左/座位" : "右边人/战斗tf_右/座位") + i).GetComponent<战斗单位C>()!;

    public static string 文字(战斗单位C 座, string 名字) => 座.GameObject.FindDeep(名字)!.GetComponent<Text>()!.Value;

    public override void Dispose()
    {
        战斗回放入口.instance.注销(战斗回放接入.实例);
        请求通道.复原();
        新弟子数据C.重置();
        阵容数据.重置();
        资源管理器.instance.重置();
        战斗结算管理器C.instance.本场战斗结算 = null;
        base.Dispose();
    }
}
