namespace Client.Framework;

/// <summary>The timed tip: one hint label that local-play screens show for a few seconds ("银两不足").</summary>
public class UI提示C : 场景组件<UI提示C>, I界面控制器
{
    /// <summary>The hint object; its first child carries the label.</summary>
    public GameObject? 获得UIOBJ;

    /// <summary>Seconds left.</summary>
    public float timer获得物品;

    protected override void Awake()
    {
        instance = this;
        绑定控件();
    }

    public void 绑定控件() => 获得UIOBJ ??= GameObject.Get("获得UIOBJ");

    /// <summary>Shows <paramref name="获得str"/> for <paramref name="倒计时"/> seconds; a new tip replaces the text and restarts the countdown.</summary>
    public void UI通用提示(float 倒计时, string 获得str)
    {
        timer获得物品 = 倒计时;
        if (获得UIOBJ == null)
        {
            return;
        }

        if (获得UIOBJ.ChildCount > 0 && 获得UIOBJ.GetChild(0).GetComponent<Text>() is { } label)
        {
            label.Value = 获得str ?? string.Empty;
        }

        获得UIOBJ.SetActive(true);
    }

    protected override void Update()
    {
        if (获得UIOBJ == null || !获得UIOBJ.ActiveSelf)
        {
            return;
        }

        if (timer获得物品 > 0)
        {
            timer获得物品 -= Time.DeltaTime;
        }
        else
        {
            获得UIOBJ.SetActive(false);
        }
    }
}
