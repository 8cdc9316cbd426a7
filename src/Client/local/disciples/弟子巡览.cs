/*
 * Takes the local disciple screen through three linked steps. 打开 fills an empty roster and opens
 * the screen, 培养 makes one training roll, and 自动 discards that roll before setting up automatic
 * training. The last two return false when the screen is not open.
 */
using Client.Local.Training;

namespace Client.Local.Disciples;

/// <summary>
/// The tour's stops of the local disciple screen, after the local home page: the roster with a few disciples and
/// souls, the training panel after one roll, and the auto-training set-up with two conditions chosen.
/// </summary>
public static class 弟子巡览
{
    /// <summary>
    /// The first entry is the disciple 培养 trains, so the order matters.
    /// </summary>
    private static readonly int[] 弟子 = [1021, 1034, 1031, 1066, 1019];

    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-disciples", 2020, _ => 打开(), 等待帧: 40, 墨迹物体: "弟子UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-training", 2025, _ => 培养(), 等待帧: 40, 墨迹物体: "弟子UI/IMG_培养父物体/标题栏/标题");
        yield return new 巡览步骤("local-auto-training", 2030, _ => 自动(), 等待帧: 40, 墨迹物体: "弟子UI/IMG_自动培养obj/标题栏/标题");
    }

    /// <summary>
    /// Looked up anew on each use; null when there is no manager or the screen is not among the
    /// open ones.
    /// </summary>
    private static 弟子UIBase? 界面 => UIManager.instance?.UI已打开字典.GetValueOrDefault(弟子UI布局.界面名)?.GetComponent<弟子UIBase>();

    private static bool 打开()
    {
        // Seeds only an empty roster, so disciples already there are left alone.
        if (弟子Model.instance.弟子List.Count == 0)
        {
            foreach (var id in 弟子)
            {
                弟子Model.instance.add弟子(id);
                弟子Model.instance.add弟子经验值(id, 350);
            }

            弟子Model.instance.add弟子魂魄(1001, 18);
            弟子Model.instance.add弟子魂魄(1083, 30);
        }

        UIManager.instance?.打开<弟子UIBase>();
        return 界面 is { GameObject.ActiveInHierarchy: true };
    }

    private static bool 培养()
    {
        if (界面 is not { } ui)
        {
            return false;
        }

        // Picks the disciple before the roll button is pressed; a visible accept button then shows
        // that a result is waiting.
        NotificationCenter.DefaultCenter.PostNotification(null, "培养弟子", 弟子[0]);
        ui.Dic可操控按钮["BTN_正式培养"].OnClick.Invoke();
        return ui.Dic可操控按钮["BTN_培养接受"].GameObject.ActiveSelf;
    }

    private static bool 自动()
    {
        if (界面 is not { } ui)
        {
            return false;
        }

        ui.Dic可操控按钮["BTN_培养放弃"].OnClick.Invoke();
        ui.Dic可操控按钮["BTN_自动培养"].OnClick.Invoke();
        // Picks the first two buttons, in child order, whose taken stat is 3.
        foreach (var t in ui.GameObject.GetComponentsInChildren<自动培养按钮C>().Where(t => t.减少属性 == 3).Take(2))
        {
            t.button?.OnClick.Invoke();
        }

        return ui.Dic可操控图片["IMG_自动培养obj"].GameObject.ActiveSelf;
    }
}
