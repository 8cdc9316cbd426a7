using Client.Equipment;

namespace Client.Arts.Codex;

/// <summary>The tour's stops of the codex and the martial will (nothing in the game opens them yet).</summary>
public static class 武林谱巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("codex", 750, _ => 巡览开屏.打开<武林谱C>() is not null, 墨迹物体: "武林谱/面板/标题栏/标题");
        yield return new 巡览步骤("martial-will", 760, _ => 巡览开屏.打开<掌握武林C>() is not null, 墨迹物体: "武林意志/面板/标题栏/标题");
    }

    /// <summary>Opens the screen of module <paramref name="名字"/>; true when it shows.</summary>
    public static bool 打开(string 名字) => 巡览开屏.打开(名字);
}
