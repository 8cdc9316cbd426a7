using Client.Framework;
using Client.Tables;

namespace Client.Encounters;

/// <summary>The encounter hub's screens the fixed module table does not name: the water pavilion, a tab of the hub.</summary>
[功能登记]
internal sealed class 奇遇功能 : I客户端功能
{
    public void 登记() => Config大功能.附加(西施水阁C.模块名, new 模块data(2, 西施水阁C.开放等级, 西施水阁C.开放等级, false, 0, UI层级.默认, "奇遇", false));
}
