namespace Client.Local.Home;

/// <summary>
/// The home page's marquee strip: scrolls its texts from right to left at 270 canvas units a second, one text a
/// pass, and reads them again after the last. A local game has no server to ask, so its texts are the local
/// game's hints. It lives inside the home page and keeps its place there.
/// </summary>
public sealed class 走马灯UIBase : UIBase
{
    /// <summary>The hints, one per pass, in the voice of the home page's tips.</summary>
    public const string 本地提示 =
        "宗主可在「阵容」中为弟子排兵布阵，阵法得当方能以少胜多^" +
        "闯荡「江湖」可得弟子魂魄，集齐三十枚即可招募弟子^" +
        "体力与元气每三十分钟恢复一点，恢复满后不再增加^" +
        "弟子每升一级可得十五点潜力，用以培养攻防血内^" +
        "弟子同上阵或穿戴缘分装备可激活缘分，属性大增^" +
        "本地江湖随时自动保存，下次进入即可继续";

    public bool 首次进入读取资源 = true;
    public string[]? 走马灯strAry;
    public int 走马灯index;
    public float 走马灯速度 = 270f;
    public float curX;
    public Text? 走马灯内容;
    public Image? 走马灯背景;

    protected override bool 挂到层级 => false;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建()
    {
        走马灯内容 = 取文字("走马灯内容");
        走马灯背景 = 取图片("走马灯背景");
    }

    public override void 初始化()
    {
        base.初始化();
        读取();
    }

    protected override void OnEnable() => 读取();

    private void 读取()
    {
        if (首次进入读取资源)
        {
            向服务器读取走马灯信息();
        }
    }

    /// <summary>Hands the fixed hints to the reply handling; nothing is sent.</summary>
    public void 向服务器读取走马灯信息() => 走马灯资源返回处理(本地提示);

    public void 走马灯资源返回处理(string? 文本)
    {
        if (文本 == null)
        {
            提示("资源获取失败!");
            return;
        }

        Log.Debug("返回字节 == " + 文本);
        走马灯strAry = 文本.Split('^');
        Log.Debug("走马灯strAry == " + 走马灯strAry.Length);
        走马灯index = 0;
    }

    private float 半宽 => MathF.Floor((GameObject.Transform.Rect.Width > 0 ? GameObject.Transform.Rect.Width : 720) / 2);

    protected override void Update()
    {
        if (走马灯内容 == null || 走马灯背景 == null)
        {
            return;
        }

        var 背景物体 = 走马灯背景.GameObject;
        if (走马灯内容.Value.Length == 0 && 背景物体.ActiveSelf)
        {
            背景物体.SetActive(false);
            return;
        }

        curX -= 走马灯速度 * Time.DeltaTime;
        背景物体.Transform.AnchoredPosition = new Vector2(curX, 0);
        if (curX < -半宽 - (2 * 背景物体.Transform.Size.X))
        {
            走马灯内容.Value = string.Empty;
            背景物体.Transform.AnchoredPosition = new Vector2(半宽, 0);
            走马灯展示();
        }
    }

    /// <summary>Shows the next text from the strip's right edge; after the last, the texts are read again.</summary>
    public void 走马灯展示()
    {
        if (走马灯内容 == null || 走马灯背景 == null || 走马灯strAry is not { Length: > 0 } 全部)
        {
            return;
        }

        var 文本 = 全部[Math.Clamp(走马灯index, 0, 全部.Length - 1)];
        走马灯内容.Value = 文本;
        var 背景物体 = 走马灯背景.GameObject;
        背景物体.Transform.Size = new Vector2(文本.Length == 0 ? 0 : 走马灯内容.PreferredWidth + 48, 背景物体.Transform.Size.Y);
        curX = 半宽;
        背景物体.SetActive(文本.Length > 0);
        走马灯index += 1;
        if (走马灯index >= 全部.Length)
        {
            向服务器读取走马灯信息();
        }
    }
}
