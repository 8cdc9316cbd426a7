namespace Client.Player;

/// <summary>
/// The popup that congratulates the player when the sect level rises: the new level, the ingots of 50 a level
/// gained, the new level applied to the store, and at the levels that open a lineup place a slow toast.
/// </summary>
public class 门派升级C : UI基类
{
    public const int 每级元宝 = 50;

    /// <summary>The levels that open a lineup place.</summary>
    public static readonly int[] 阵容位等级 = [2, 3, 5, 10, 15];

    public int 最新等级;

    public override void 初始化(int ID)
    {
        最新等级 = ID;
        数据填充();
    }

    /// <summary>Showing again does not refill: opened without an argument it shows its last fill.</summary>
    protected override void OnEnable() => 执行创建();

    public override void 数据填充()
    {
        取文本("T门派等级").Value = 最新等级.ToString(CultureInfo.InvariantCulture) + "级";
        取文本("T元宝").Value = ((long)(最新等级 - 资源.等级) * 每级元宝).ToString(CultureInfo.InvariantCulture);
        资源.更新门派等级(最新等级);
        if (Array.IndexOf(阵容位等级, 资源.等级) >= 0)
        {
            管理器?.弹窗提示慢("一个阵容位已解锁!请去[阵容]上阵");
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "领取按钮")
        {
            关闭页面();
        }
    }
}
