using Client.Arts;
using Client.Local.Save;
using Client.Player;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Local.Arts;

/// <summary>
/// The local comprehension screen for one art, opened with its unique id as text: "BTN_自动添加" previews what
/// the pooled comprehension experience gives (one level at most), "BTN_参悟" writes the preview into the art's
/// live record. The preview is held in fields, never read back from the labels. An unknown id shows the empty state.
/// </summary>
public sealed class 参悟UIBaseNew : 本地功能界面
{
    public long id当前武功获得 = -1;
    public 武功运行Data? data武功;
    public bool 是否添加参悟武功;
    public int add经验;

    /// <summary>The pending preview: level, progress and requirement.</summary>
    public int 预览等级, 预览进度, 预览需求;

    public override void 初始化(string info)
    {
        data武功 = 本地武功.按文本找(info, "参悟UI");
        id当前武功获得 = data武功?.唯一ID ?? -1;
        武功数据C.instance.清除记录参悟武功id();
        武功数据C.instance.使用资源参悟经验 = 0;
        是否添加参悟武功 = false;
        刷新页面();
    }

    public override void 初始化() => 初始化(id当前武功获得.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static int 需求(int 等级) => Tool参悟max经验处理.根据等级返回当前max参悟值(等级);

    public void 刷新页面()
    {
        var a = data武功;
        显("内容区", a != null);
        空状态(a == null);
        if (a == null)
        {
            return;
        }

        预览等级 = a.武功等级;
        预览进度 = a.now_参悟经验;
        预览需求 = 需求(a.武功等级);
        文("T武功名字", a.武功名字);
        文("T武功品质", 本地武功.品质名(a.品质));
        图("IMG_武功图标", 本地武功.图标(a));
        文("T参悟银两", "0");
        文("T已有参悟经验", 整(资源.参悟经验));
        显示预览();
        文("T投入武功", "投入武功: 无");
    }

    private void 显示预览()
    {
        文("T武功等级", 整(预览等级));
        文("T当前进度", 整(预览进度));
        文("T升级需求", 整(预览需求));
        if (物("Img经验条")?.GetComponent<Image>() is { } 条)
        {
            条.FillAmount = 预览需求 > 0 ? Math.Clamp(预览进度 / (float)预览需求, 0, 1) : 0;
        }
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_参悟":
                武功参悟();
                break;
            case "BTN_自动添加":
                自动添加参悟武功();
                break;
            case "BTN_返回":
                ((IUIBase)this).CloseUI();
                UIManager.instance?.刷新打开UI中的列表();
                break;
        }
    }

    public void 自动添加参悟武功()
    {
        if (data武功 is not { } a)
        {
            return;
        }

        if (资源.参悟经验 <= 0 && 武功数据C.instance.返回武功参悟的武功List(a.唯一ID).Count == 0)
        {
            提示("没有参悟经验或可添加参悟武功");
            return;
        }

        if (是否添加参悟武功)
        {
            提示("已添加参悟武功,参悟武功请点击参悟");
            return;
        }

        var 取 = 武功数据C.instance.返回武功参悟经验值(预览进度, 预览需求, 0) + 投入武功(a, 预览需求 - 预览进度 - 武功数据C.instance.使用资源参悟经验);
        add经验 = 取;
        预览进度 += 取;
        while (预览需求 > 0 && 预览进度 >= 预览需求)
        {
            预览等级++;
            预览进度 -= 预览需求;
            预览需求 = 需求(预览等级);
        }

        显示预览();
        文("T已有参悟经验", 整(资源.参悟经验 - 武功数据C.instance.使用资源参悟经验));
        是否添加参悟武功 = true;
    }

    /// <summary>Experience one art fed to a comprehension gives: a spare art's worth when the online game converts it.</summary>
    public const int 每部投入经验 = 10;

    /// <summary>
    /// Where the pool falls short by <paramref name="缺"/>, feeds spare arts (the store's candidates: worn by nobody,
    /// no talent or Buff art, 仙 before 神) that are still at level 1 and hold no manual, each worth
    /// <see cref="每部投入经验"/>, until the need is met. They are listed as fed and go on the commit. The experience fed.
    /// </summary>
    private int 投入武功(武功运行Data a, int 缺)
    {
        var 得 = 0;
        foreach (var c in 武功数据C.instance.返回武功参悟的武功List(a.唯一ID))
        {
            if (得 >= 缺)
            {
                break;
            }

            if (c.武功等级 == 1 && !武功数据C.instance.判断武功是否穿戴秘诀(c.唯一ID) && c.唯一ID is > 0 and <= int.MaxValue)
            {
                武功数据C.instance.记录参悟武功id.Add((int)c.唯一ID);
                得 += 每部投入经验;
            }
        }

        文("T投入武功", "投入武功: " + (武功数据C.instance.记录参悟武功id.Count == 0 ? "无" : 整(武功数据C.instance.记录参悟武功id.Count) + "门"));
        return 得;
    }

    public void 武功参悟()
    {
        if (data武功 is not { } a)
        {
            return;
        }

        if (武功数据C.instance.使用资源参悟经验 <= 0 && 武功数据C.instance.记录参悟武功id.Count == 0)
        {
            提示("请添加参悟武功");
            return;
        }

        a.now_参悟经验 = 预览进度;
        if (a.武功等级 < 预览等级)
        {
            提示((查看元数据(a.Id)?.武功名字 ?? string.Empty) + "(升级)");
        }

        a.武功等级 = 预览等级;
        武功数据C.instance.清除参悟的武功();
        武功数据C.instance.清除记录参悟武功id();
        武功数据C.instance.使用参悟已有经验();
        本地存档.标记改动();
        刷新页面();
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        NotificationCenter.DefaultCenter.PostNotification(this, "初始化刷新");
        是否添加参悟武功 = false;
    }
}
