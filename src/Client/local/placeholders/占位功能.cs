using Client.Framework;

namespace Client.Local;

/// <summary>The placeholder pages keep their server state in statics: back to a fresh start with the client.</summary>
[功能登记]
internal sealed class 占位功能 : I客户端功能
{
    public void 重置()
    {
        占位请求.展示 = false;
        占位请求.开发键来源 = null;
        开发设置.重置();
        经脉资源.重置();
        香香商店资源.重置();
        财神到资源.重置();
        迎财神管理器.重置();
        大理皇宫资源.重置();
        升级奖励Data.重置();
        翻牌子资源.重置();
        续命资源.重置();
        遁甲Model.重置();
        遁甲符资源.重置();
    }
}
