/*
 * Builds the object tree that 寒床炼功UIBaseNew drives and returns its root. The controller finds the
 * flame, labels and buttons by their names here, so a rename has to be made in both classes.
 */
using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>
/// The cold-bed training screen: the painted ice bed with its cold flame over it, the run's power and the teaser, the day's
/// count and the next price, "炼功", and the collect bar.
/// </summary>
public static class 寒床炼功UI布局
{
    public const string 界面名 = "寒床炼功UI";

    [本地界面(界面名, typeof(寒床炼功UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("寒床炼功UI", "寒床炼功");
        var 台 = 修炼布局.底板("寒床台", 内容, new Vector2(0, 200), new Vector2(640, 560));
        var 火 = 界面搭建.物体("火焰", 台).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 72), new Vector2(256, 320));
        火.加图(Color.White, 寒床火焰.帧[0], 可点: false);
        // Added after the image because 寒床火焰 looks its Image up once, in Awake; without one its
        // Update returns before drawing a frame.
        火.AddComponent<寒床火焰>();
        var 床 = 界面搭建.物体("寒床", 台).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(冰床画.宽, 冰床画.高));
        床.加图(Color.White, 冰床画.图, 可点: false);
        // The bed is created after the flame, so it is moved first among the siblings to be drawn
        // behind it.
        床.SetAsFirstSibling();
        修炼布局.标签("T可能翻倍倍数", 台, new Vector2(0, 250), new Vector2(400, 40), 28, TextAnchor.MiddleCenter, 界面样式.朱砂字色).标题字(描边: false);
        修炼布局.标签("功力名", 台, new Vector2(-60, -210), new Vector2(200, 44), 28, TextAnchor.MiddleRight).Value = "本次功力:";
        修炼布局.标签("T本次炼功功力", 台, new Vector2(130, -210), new Vector2(160, 44), 34, TextAnchor.MiddleLeft, 界面样式.朱砂字色).标题字(描边: false);

        修炼布局.标签("T当日炼功次数", 内容, new Vector2(-150, -130), new Vector2(280, 40), 26, TextAnchor.MiddleCenter);
        修炼布局.标签("T炼功花费", 内容, new Vector2(150, -130), new Vector2(280, 40), 26, TextAnchor.MiddleCenter, 界面样式.提示字色);
        修炼布局.钮("BTN_炼功", 内容, "炼功", new Vector2(0, -220), new Vector2(280, 80), 按钮样式.主);
        // Fixed text repeating the manager's free power, prices and daily limit; change it
        // together with those constants.
        修炼布局.标签("规则", 内容, new Vector2(0, -400), new Vector2(600, 64), 22, TextAnchor.UpperCenter, 界面样式.提示字色).Value =
            "每日三次; 首炼得功力8, 再炼依次需50、80、120灵石, 功力随机翻2倍、3倍或1.5倍; 收功后计入功力";

        var 收 = 界面搭建.物体("收功按钮", 内容, 修炼布局.标).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -320), new Vector2(560, 84));
        收.加图(Color.White with { A = 0 }, 可点: false);
        修炼布局.钮("BTN_收功", 收, "收功", new Vector2(-100, 0), new Vector2(220, 72), 按钮样式.主);
        修炼布局.钮("BTN_收功1", 收, "静默收功", new Vector2(140, 0), new Vector2(200, 64));
        // Starts hidden; the controller shows it when a run holds at least one refine, for example
        // on reopening with a count of 2.
        收.SetActive(false);
        return root;
    }
}
