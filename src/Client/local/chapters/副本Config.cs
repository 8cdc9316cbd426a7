namespace Client.Local.Chapters;

/// <summary>One level of a local adventure chapter.</summary>
public sealed class 副本关卡
{
    public bool 是否闯关成功;

    /// <summary>The drop manager's bundle the level gives ("江湖副本关卡0" to "江湖副本关卡14").</summary>
    public string? 奖励id;
}

/// <summary>One local adventure chapter; <see cref="id副本"/> −1 marks an id that is no chapter.</summary>
public sealed class 闯江湖副本Data
{
    public int id副本;
    public string? name副本;
    public 副本关卡[]? 关卡;
}

/// <summary>The hundred local adventure chapters, 20000 to 20099, of fifteen levels each; every call builds new records.</summary>
public sealed class 副本Config : Component
{
    public const int 第一章 = 20000;
    public const int 章数 = 100;
    public const int 关数 = 15;

    public static 闯江湖副本Data get副本Data(int id)
    {
        if (id is < 第一章 or >= 第一章 + 章数)
        {
            return new 闯江湖副本Data { id副本 = -1 };
        }

        var 关卡 = new 副本关卡[关数];
        for (var i = 0; i < 关数; i++)
        {
            // The first chapter gives each level its own bundle; the later ones the first two bundles only.
            var 包 = id == 第一章 ? i : Math.Min(i, 1);
            关卡[i] = new 副本关卡 { 奖励id = "江湖副本关卡" + 包.ToString(CultureInfo.InvariantCulture) };
        }

        return new 闯江湖副本Data { id副本 = id, name副本 = "副本" + (id - 第一章 + 1).ToString(CultureInfo.InvariantCulture), 关卡 = 关卡 };
    }
}
