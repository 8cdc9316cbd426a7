using static Rules.Arts.武功Config;

namespace Client.Arts;

/// <summary>A list-source row of the owned arts: the store's record itself (the row shows and changes the same object).</summary>
public sealed class 武功行data(武功运行Data 数据) : 运行data
{
    public 武功运行Data 数据 { get; } = 数据;

    public static 武功行data? 包(武功运行Data? 数据) => 数据 is null ? null : new 武功行data(数据);
}
