namespace Client.Framework;

/// <summary>What a toast tells: a success, a failure or refusal, or a plain notice; each has its icon and colour.</summary>
public enum 提示类别
{
    提示,
    成功,
    失败,
}

/// <summary>The kind of a toast whose caller did not say: read from its wording.</summary>
public static class 提示类别判断
{
    // Refusals and shortfalls are far more common than successes and read plainly in their words.
    private static readonly string[] 失败词 =
        ["失败", "不足", "不能", "无法", "不可", "不够", "未能", "错误", "已满", "已达", "上限", "请先", "还未", "没有", "超时", "断开", "不存在", "过长", "只能", "不正确", "已被", "尚未", "需要"];

    private static readonly string[] 成功词 = ["成功", "恭喜", "获得", "已领取", "完成", "翻两倍", "翻3倍", "翻三倍"];

    public static 提示类别 判断(string? 文字)
    {
        if (string.IsNullOrEmpty(文字))
        {
            return 提示类别.提示;
        }

        foreach (var w in 失败词)
        {
            if (文字.Contains(w, StringComparison.Ordinal))
            {
                return 提示类别.失败;
            }
        }

        foreach (var w in 成功词)
        {
            if (文字.Contains(w, StringComparison.Ordinal))
            {
                return 提示类别.成功;
            }
        }

        return 提示类别.提示;
    }
}
