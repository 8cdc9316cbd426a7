namespace Client.Local.Placeholders;

/// <summary>The card flip's state as the server's last reply gave it.</summary>
public sealed class 翻牌子资源 : 场景存储<翻牌子资源>
{
    public readonly record struct 牌子奖励(int 奖励id, int 奖励num);

    public int 连续签到天数;
    public List<牌子奖励> 奖励List = [];
}

/// <summary>
/// The card flip: at every showing the server's consecutive sign-in days and nine card rewards; flipping a card
/// sends its index, and a positive answer swaps the cards for the rewards.
/// </summary>
public sealed class 翻牌子UIBase : 占位界面
{
    public const int 牌数 = 9;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(46);
    public static readonly 回复格式 翻牌格式 = 回复格式.恰好(1);

    protected override void 打开时()
    {
        翻牌子资源返回处理(占位请求.发送(资源格式));
        画奖励();
    }

    protected override void 按钮(string 名)
    {
        if (名 == "BTN_关闭页面")
        {
            关闭页面();
        }
        else if (名.StartsWith("BTN_牌", StringComparison.Ordinal) && int.TryParse(名.AsSpan(5), out var i) && i is >= 0 and < 牌数)
        {
            翻牌子(i);
        }
    }

    public void 翻牌子资源返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r)
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        var 奖励 = new List<翻牌子资源.牌子奖励>(牌数);
        for (var k = 0; k < 牌数; k++)
        {
            if (!r.读数(1 + 5 * k, out var id))
            {
                提示("资源获取失败!");
                return;
            }

            奖励.Add(new(id, r.字节(5 + 5 * k)));
        }

        翻牌子资源.instance.连续签到天数 = r.字节(0);
        翻牌子资源.instance.奖励List = 奖励;
    }

    /// <summary>The reward group: the days signed in a row and the nine rewards held.</summary>
    private void 画奖励()
    {
        字("TEXT_连续签到天数", "连续签到" + 翻牌子资源.instance.连续签到天数 + "天");
        var 组 = 物体("IMG_奖励父物体");
        for (var k = 0; k < 牌数; k++)
        {
            var t = 组.FindDeep("奖励" + k)!.GetComponent<Text>()!;
            t.Value = k < 翻牌子资源.instance.奖励List.Count ? 翻牌子资源.instance.奖励List[k].奖励id + " ×" + 翻牌子资源.instance.奖励List[k].奖励num : "—";
        }
    }

    public void 翻牌子(int index)
    {
        var 回复 = 占位请求.发送(翻牌格式, (byte)index);
        if (回复.读 is not { } r)
        {
            回复失败(回复, "翻牌子失败!");
            return;
        }

        if (r.字节(0) != 0)
        {
            显示("IMG_按钮父物体", false);
            显示("IMG_奖励父物体", true);
        }
    }

    public void 关闭页面() => CloseUI();
}
