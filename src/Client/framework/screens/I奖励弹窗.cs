using Rules.Equipment;

namespace Client.Framework;

/// <summary>
/// The common reward popup's role: the one screen whose controller takes it books each reward handed to it into
/// the stores and shows it. The screen manager finds that screen by this role (<see cref="UIManager.通用奖励弹出"/>).
/// </summary>
public interface I奖励弹窗
{
    void 初始奖励(List<奖励展示Data> 奖励);
}
