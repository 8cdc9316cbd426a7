using Client.Tables;
using Client.Battle;
using Client.Player;
using Protocol.Disciples;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>
/// The guidance page: spends the account's guidance experience to raise a grade-甲 or grade-乙 disciple by one or
/// five levels. The client checks the cost against the pool first and the level cap (four times the sect level)
/// after; the server applies the level-up and reports the pool.
/// </summary>
public class 指点C : UI基类
{
    public bool 首次进入页面读取资源 = true;
    public long 指点经验值;
    public int 上次选中的筛选是;
    public int 弟子ID;
    public List<short> 升级的弟子ID组 = [];

    private 弟子行表? _行;
    private 页签组? _页签;

    protected override void 界面创建()
    {
        _行 = new 弟子行表(this, "列表框/弟子列表", null, "提升一级", "提升五级");
        _页签 = new 页签组(() => GameObject.FindDeep(指点布局.页签栏), 指点布局.页签, 页 =>
        {
            上次选中的筛选是 = 页;
            刷新列表();
        });
        显示时订阅("提升一级");
        显示时订阅("提升五级");
    }

    public override void 数据填充()
    {
        if (首次进入页面读取资源)
        {
            向服务器读取指点信息();
            首次进入页面读取资源 = false;
        }

        刷新页面数据();
        刷新列表();
    }

    public void 向服务器读取指点信息() => 指点信息返回处理(请求通道.提交(GuidancePool.Request));

    public void 指点信息返回处理(byte[]? reply)
    {
        if (GuidancePool.TryRead(reply, out var pool))
        {
            指点经验值 = pool;
        }
    }

    public void 刷新页面数据() => 取文本("弟子经验卷").Value = 指点经验值.ToString(CultureInfo.InvariantCulture);

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (_页签?.点击(btn.GameObject.Name) == true)
        {
            列表选中唯一ID = -1;
        }
    }

    public List<弟子newData> 当前列表() => 上次选中的筛选是 == 0 ? 新弟子数据C.instance.甲弟子列表 : 新弟子数据C.instance.乙弟子列表;

    /// <summary>The pool one or five levels cost from the disciple's level and experience.</summary>
    public static float 所需经验(弟子newData d, int 级数)
    {
        var 和 = 0f;
        for (var i = 0; i < 级数; i++)
        {
            和 += GameConfig.弟子升级所需经验(d.唯一ID, d.弟子等级 + i, 成长缓存读取.弟子成长);
        }

        return 和 - d.弟子经验值;
    }

    public void 提升一级(Notification n) => 提升(n, 1);

    public void 提升五级(Notification n) => 提升(n, 5);

    private void 提升(Notification n, int 级数)
    {
        if (!int.TryParse(n.data?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var 序号)
            || 序号 < 0 || 序号 >= 当前列表().Count)
        {
            return;
        }

        var d = 当前列表()[序号];
        弟子ID = d.唯一ID;
        if (所需经验(d, 级数) > 指点经验值)
        {
            提示("指点经验不足，无法提升");
            return;
        }

        if (d.弟子等级 >= 4 * 资源.等级)
        {
            提示("弟子等级已达最大等级，无法提升");
            return;
        }

        升级返回处理(请求通道.提交(a => GuidanceLevelUp.Request(a, 级数 == 5, 弟子ID)));
    }

    public void 提升一级接口() => 升级返回处理(请求通道.提交(a => GuidanceLevelUp.Request(a, false, 弟子ID)));

    public void 提升五级接口() => 升级返回处理(请求通道.提交(a => GuidanceLevelUp.Request(a, true, 弟子ID)));

    /// <summary>A refused or unanswered level-up changes nothing and says so.</summary>
    public void 升级返回处理(byte[]? reply)
    {
        if (!GuidanceLevelUp.TryRead(reply, out var v))
        {
            提示("指点失败!");
            return;
        }

        指点经验值 = v.Pool;
        if (新弟子数据C.instance.根据唯一ID获取弟子(弟子ID) is { } d)
        {
            d.弟子等级 = v.Level;
            d.弟子经验值 = v.Experience;
        }

        升级的弟子ID组 = [(short)弟子ID];
        新弟子数据C.instance.向服务器读取指定弟子组基础属性(升级的弟子ID组);
        阵容数据.instance.需要重新读取面板数据 = true;
        刷新页面数据();
        刷新列表();
    }

    /// <summary>Rebuilds the rows from the tab's grade list.</summary>
    public void 刷新列表()
    {
        _行?.显示(当前列表(), d => "等级 " + d.弟子等级.ToString(CultureInfo.InvariantCulture)
            + "    升1级需 " + ((long)Math.Max(0, 所需经验(d, 1))).ToString(CultureInfo.InvariantCulture));
    }
}
