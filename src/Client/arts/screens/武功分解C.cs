using Client.Battle;
using Client.Player;
using Protocol.Arts;
using static Rules.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>
/// Decomposition: destroys the unworn art selected in the art list for comprehension experience and insights
/// (193). The confirmation shows what the art is expected to give; the result shows what the server gave, which is
/// what is booked: the experience into the pool, the insights into the bag item of the art's kind.
/// </summary>
public sealed class 武功分解C : 武功屏
{
    public static 武功分解C? instance
    {
        get => 场景单例.取<武功分解C>();
        set => 场景单例.设(value);
    }

    protected override void 界面创建() => instance = this;

    protected override void 打开后()
    {
        取面板("分解确认提示").SetActive(true);
        取面板("分解结果页面").SetActive(false);
        GameObject.Get("面板").SetActive(true);
    }

    public override void 点击按钮(Engine.UI.Button btn)
    {
        base.点击按钮(btn);
        switch (btn.GameObject.Name)
        {
            case "确认分解按钮":
                执行分解();
                break;
            case "分解结果确定按钮":
                关闭页面();
                break;
        }
    }

    /// <summary>Sends 193 for an unworn art that the store still holds; a worn art is refused here.</summary>
    public void 执行分解()
    {
        if (data is null || 武功数据C.instance.现行记录(data) is not { } 武功)
        {
            return;
        }

        data = 武功;

        if (武功.装备的阵容位置 != 阵容数据.无)
        {
            提示("穿戴中的仙法无法分解");
            return;
        }

        分解返回处理(武功, 请求通道.提交(id => 武功分解精研请求.分解(id, 武功.唯一ID, 武功.Id)));
    }

    public void 分解返回处理(武功运行Data 武功, byte[]? 返回)
    {
        if (!武功分解精研请求.读分解回复(返回, out var 结果))
        {
            提示("分解失败!");
            return;
        }

        提示("分解成功!");
        资源.add参悟经验(结果.参悟经验);
        取文本("T参悟经验值").Value = 结果.参悟经验.ToString(CultureInfo.InvariantCulture);
        if (结果.心得数量 > 0)
        {
            武功数据C.add心得((心得类型)武功.心得类型, 结果.心得数量);
            取文本("心得类型").Value = 武功.T心得类型 + "心得:";
            取文本("T可分解出的心得数量").Value = 结果.心得数量.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            取文本("心得类型").Value = string.Empty;
            取文本("T可分解出的心得数量").Value = string.Empty;
        }

        武功数据C.instance.分解武功(武功);
        // the manuals the art carried are free again, as the server frees them
        foreach (var 秘诀 in 秘诀管理器.instance.武功秘诀List.Where(m => m.装备武功唯一ID == 武功.唯一ID))
        {
            秘诀.装备武功唯一ID = -1;
        }

        // The result stands alone over the veil: the emptied confirmation frame would show as a second layer under it.
        取面板("分解确认提示").SetActive(false);
        GameObject.Get("面板").SetActive(false);
        取面板("分解结果页面").SetActive(true);
    }
}
