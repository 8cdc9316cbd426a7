using Client.Equipment;
using Client.Player;
using Protocol.Cultivation;

namespace Client.Arts.Cultivation;

/// <summary>The tour's stops of power training: the screen before a run, then in a run after its first step.</summary>
public static class 练功巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("power-training", 640, _ => 打开(先练一步: false), 墨迹物体: "练功/面板/标题栏/标题");
        yield return new 巡览步骤("power-training-run", 641, _ => 打开(先练一步: true), 墨迹物体: "练功/面板/标题栏/标题");
    }

    private static bool 打开(bool 先练一步)
    {
        巡览开屏.显示着<练功C>()?.GameObject.SetActive(false);

        // Without a server to answer the step the screen still opens, showing the state it reads.
        if (先练一步)
        {
            请求通道.提交(id => 练功请求.练功(id, 必成: false));
        }

        return 巡览开屏.打开<练功C>() is not null;
    }
}
