namespace Client.Net;

/// <summary>What the scene keeps for its login screen before and beside it.</summary>
public sealed class 登录注册数据 : 场景存储<登录注册数据>
{
    /// <summary>A notice from start-up for the player, shown once when the login screen starts.</summary>
    public string? 启动通知;
}
