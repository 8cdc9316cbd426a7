using Client.Arts;
using Rules.Arts;

namespace Client.Local.Arts;

/// <summary>
/// The local manual synthesis: the page stacks ("VSCR_秘诀残本", rows post "合成武功秘诀" with the manual id) and,
/// after a synthesis that happened, the result panel. Local play synthesises on the device (there is no server).
/// </summary>
public sealed class 秘诀合成UIBaseNew : 本地功能界面
{
    public const string 列表名 = "VSCR_秘诀残本";
    private static readonly string[] 事件 = ["合成武功秘诀", "刷新列表"];

    public int id合成当前残本;

    public override void 初始化()
    {
        foreach (var e in 事件)
        {
            订阅(e);
        }

        关闭合成提示obj();
        刷新列表();
    }

    public void 关闭合成提示obj() => 显("合成提示obj", false);

    public override void 刷新列表()
    {
        列表Init(列表名);
        空状态(秘诀管理器.instance.秘诀残页List.Count == 0);
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name is "BTN_关闭合成提示" or "BTN_关闭合成提示1")
        {
            关闭合成提示obj();
        }

        base.点击按钮(btn);
    }

    public void 合成武功秘诀(Notification info)
    {
        if (!事件数(info, out var id, "合成武功秘诀: 残本id"))
        {
            return;
        }

        id合成当前残本 = id;
        if (!秘诀管理器.instance.判断当前残本是否可合成(id))
        {
            提示("改残本数量不足,合成失败");
            return;
        }

        if (!本地武功.合成(id))
        {
            提示("合成失败!");
            return;
        }

        var d = 秘诀Config.Get秘诀data(id);
        显("合成提示obj", true);
        文("T合成提示", "合成武功秘诀残本\n" + d.名字 + "(" + 本地武功.品质名(d.品质) + ")");
        图("IMG_合成秘诀", Engine.SpriteLibrary.FramedIcon("secret-book", d.品质));
        刷新列表();
    }
}
