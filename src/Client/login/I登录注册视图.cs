namespace Client.Net;

/// <summary>
/// What the login logic asks of its screen. The screen owns the panels and inputs; the logic only says which
/// panel to show and with what.
/// </summary>
public interface I登录注册视图
{
    /// <summary>Hide "登录注册面板", "注册面板" and "登录面板"; show "进入游戏面板" with the zone button labelled
    /// <paramref name="区名"/>.</summary>
    void 显示进入游戏面板(string 区名);

    /// <summary>Show "选区面板" with up to three recent zones (most recent first) and the zone list.</summary>
    void 显示选区面板(IReadOnlyList<int> 最近登录区, IReadOnlyList<int> 区服列表);

    /// <summary>Hide "选区面板"; the zone button shows <paramref name="区名"/>.</summary>
    void 关闭选区面板(string 区名);

    /// <summary>Fill the registration inputs "账号" and "密码" (the review build's random account).</summary>
    void 填写注册输入(string 账号, string 密码);
}
