namespace Client.Framework;

/// <summary>The screen layers, bottom to top; module screens use 默认 (the home page 顶部), toasts 系统.</summary>
public enum UI层级
{
    默认 = 0,
    顶部 = 1,
    弹出顶部 = 2,
    引导 = 3,
    系统 = 4,
}
