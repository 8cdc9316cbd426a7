using Client.Battle;
using Client.Player;
using Protocol.Disciples;

namespace Client.Disciples;

/// <summary>
/// The meridian screen: a disciple's meridians are opened acupoint by acupoint, or a whole minor meridian at
/// once, with the player's inner-power points; the server decides the gains and every show re-reads its state.
/// </summary>
public class 弟子经脉C : UI基类
{
    public 弟子newData? data;
    public Animator? ani;
    public int 查看弟子ID = -1;
    public int 冲穴需要功力;
    public int 一键冲穴所需功力;

    protected override void 界面创建()
    {
        ani = GameObject.Get("冲穴面板").GetComponent<Animator>();
        if (ani != null && ani.States.Count == 0)
        {
            ani.AddState("静", 0f, loop: true);
            ani.AddState("闪", 0.3f, next: "静");
            ani.AddTriggerTransition(null, "闪", "触发");
        }
    }

    public override void 初始化(int ID) => 查看弟子ID = ID;

    protected override void OnEnable()
    {
        执行创建();
        if (新弟子数据C.instance.根据唯一ID获取弟子(查看弟子ID) == null)
        {
            // Opened without a disciple (or one no longer on the roster): leave with a word.
            关闭页面();
            提示("请先选择弟子");
            return;
        }

        base.OnEnable();
    }

    public override void 数据填充()
    {
        向服务器读取甲弟子经脉信息();
        data = 新弟子数据C.instance.根据唯一ID获取弟子(查看弟子ID);
        if (data is not { } d)
        {
            return;
        }

        var 未开 = d.已经激活大经脉num == 0 && d.已经激活小经脉num == 0 && d.当前已经激活穴位num == 0;
        取面板("开脉面板").SetActive(未开);
        取面板("冲穴面板").SetActive(!未开);
        点亮经脉图(d.已经激活大经脉num, ((d.已经激活小经脉num * 30) + d.当前已经激活穴位num) / 240f);

        执行填充(d);
        取文本("T穴位进度").Value = d.当前已经激活穴位num.ToString(CultureInfo.InvariantCulture) + "/30";
        取文本("功力num").Value = 资源.功力num.ToString(CultureInfo.InvariantCulture);
        (冲穴需要功力, 一键冲穴所需功力) = 价格(d.已经激活小经脉num, d.当前已经激活穴位num);
        取文本("消耗功力").Value = "消耗功力:" + 冲穴需要功力.ToString(CultureInfo.InvariantCulture);
        取文本("一键冲穴所需功力").Value = "消耗功力:" + 一键冲穴所需功力.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One acupoint's price and the one-key price of the rest of the minor meridian.</summary>
    public static (int 单, int 一键) 价格(int s, int p)
    {
        var 单 = (s + 16) / 2;
        return (单, p <= 30 ? 单 * (31 - p) : 0);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["开脉按钮"] = 开脉,
        ["冲穴按钮"] = 冲穴,
        ["一键冲穴"] = 一键冲穴,
        ["关闭按钮"] = () =>
        {
            if (阵容数据.instance.需要重新读取面板数据)
            {
                阵容数据.instance.向服务器读取阵容弟子面板数据();
                阵容数据.instance.需要重新读取面板数据 = false;
            }
        },
    };

    public void 开脉()
    {
        取面板("开脉面板").SetActive(false);
        取面板("冲穴面板").SetActive(true);
    }

    public void 冲穴()
    {
        if (data == null)
        {
            return;
        }

        if (data.已经激活大经脉num > 7)
        {
            提示("弟子经脉已修炼圆满");
        }
        else if (资源.功力num >= 冲穴需要功力)
        {
            向服务器发送冲穴();
        }
        else
        {
            提示("剩余功力不足");
        }
    }

    public void 一键冲穴()
    {
        if (data == null)
        {
            return;
        }

        if (data.已经激活大经脉num > 7)
        {
            提示("弟子经脉已修炼圆满");
        }
        else if (资源.功力num >= 一键冲穴所需功力)
        {
            向服务器发送一键冲穴();
        }
        else
        {
            提示("剩余功力不够一键冲穴了");
        }
    }

    // ---- 236 ----

    /// <summary>
    /// Lights the chart: the channels of the stages opened glow gold with their seals, the channel being opened
    /// lights its acupoints as far as it has come (eight minor channels of thirty points make a stage), the rest
    /// stay faint ink.
    /// </summary>
    public void 点亮经脉图(int 已开重数, float 当前进度)
    {
        for (var i = 1; i <= 8; i++)
        {
            var 满 = i <= 已开重数;
            var 在开 = i == 已开重数 + 1;
            var 印 = 取图("技能图" + i);
            印.Color = 满 ? 弟子界面部件.朱砂 : 在开 ? 弟子界面部件.铜金 : 弟子经脉布局.暗印色;
            if (印.GameObject.Find("数")?.GetComponent<Text>() is { } 数)
            {
                // Light letters on the cinnabar and dark seals, ink on the bronze one being opened.
                数.Color = 在开 ? 界面样式.正文色 : 界面样式.纸色上;
            }

            if (GameObject.FindDeep("脉" + i) is not { } 脉)
            {
                continue;
            }

            var 亮数 = 满 ? 脉.ChildCount : 在开 ? (int)MathF.Round(Math.Clamp(当前进度, 0, 1) * 脉.ChildCount) : 0;
            for (var k = 0; k < 脉.ChildCount; k++)
            {
                if (脉.GetChild(k).GetComponent<Image>() is { } 点)
                {
                    点.Color = k < 亮数 ? (满 ? 亮穴色 : 玉穴色) : 弟子经脉布局.暗穴色;
                }
            }
        }
    }

    private static readonly Engine.Rendering.Color 亮穴色 = Engine.Rendering.Color.FromBytes(0xD9, 0x9A, 0x2B);
    private static readonly Engine.Rendering.Color 玉穴色 = Engine.Rendering.Color.FromBytes(0x3F, 0x9E, 0x72);

    public void 向服务器读取甲弟子经脉信息() =>
        甲弟子经脉信息返回处理(请求通道.提交(a => Meridians.Request(Meridians.Read, a, 查看弟子ID)));

    public void 甲弟子经脉信息返回处理(byte[]? reply)
    {
        if (!Meridians.TryReadRead(reply, out var s))
        {
            提示("经脉信息获取失败!");
            return;
        }

        // The record of any grade: the reply belongs to whichever disciple was asked for.
        if (新弟子数据C.instance.根据唯一ID获取弟子(查看弟子ID) is not { } d)
        {
            return;
        }

        d.已经激活大经脉num = s.Stage;
        d.已经激活小经脉num = s.Minor;
        d.当前已经激活穴位num = s.Point;
        设合计(d, s.Totals);
    }

    // ---- 199 ----

    public void 向服务器发送冲穴()
    {
        if (data != null)
        {
            冲穴返回处理(请求通道.提交(a => Meridians.Request(Meridians.OpenOne, a, data.唯一ID)));
        }
    }

    public void 冲穴返回处理(byte[]? reply)
    {
        if (data == null || !Meridians.TryReadOpenOne(reply, out var v))
        {
            提示("冲穴失败!");
            return;
        }

        进到(data, v.Stage, v.Minor, v.Point);
        资源.更新功力(v.Power);
        if (v.Attribute < Meridians.Attributes)
        {
            var 合计 = 合计值(data);
            合计[v.Attribute] += v.Gain;
            设合计(data, 合计);
        }

        成功后();
    }

    /// <summary>The disciple's meridians as the server now has them, announced when a meridian filled.</summary>
    private void 进到(弟子newData d, int 大, int 小, int 穴)
    {
        宣告(d, 大, 小);
        d.已经激活大经脉num = 大;
        d.已经激活小经脉num = 小;
        d.当前已经激活穴位num = 穴;
    }

    // ---- 200 ----

    public void 向服务器发送一键冲穴()
    {
        if (data != null)
        {
            一键冲穴返回处理(请求通道.提交(a => Meridians.Request(Meridians.Fill, a, data.唯一ID)));
        }
    }

    public void 一键冲穴返回处理(byte[]? reply)
    {
        if (data == null || !Meridians.TryReadFill(reply, out var v))
        {
            提示("一键冲穴失败!");
            return;
        }

        进到(data, v.Stage, v.Minor, v.Point);
        资源.功力num = v.Power > int.MaxValue ? int.MaxValue : (int)v.Power;
        var 合计 = 合计值(data);
        for (var k = 0; k < Meridians.Attributes; k++)
        {
            合计[k] = (int)Math.Clamp((long)合计[k] + v.Gains[k], int.MinValue, int.MaxValue);
        }

        设合计(data, 合计);
        成功后();
    }

    /// <summary>
    /// Announces a filled minor meridian, and only then: a completed stage names the stage just completed, counted
    /// from 1 as the stage pictures are; otherwise the next meridian is announced.
    /// </summary>
    private void 宣告(弟子newData d, int 新重, int 新脉)
    {
        var 名 = 取文本("当前已经激活小经脉名称").Value;
        if (新重 > d.已经激活大经脉num)
        {
            管理器?.弹窗提示慢(名 + " 已经充盈, 第" + 新重.ToString(CultureInfo.InvariantCulture) + "重经脉全部打通!");
        }
        else if (新脉 != d.已经激活小经脉num)
        {
            管理器?.弹窗提示慢(名 + " 已经充盈,激活下一条经络");
        }
    }

    /// <summary>A seated disciple's battle values are read again at once, so the place panel beneath shows them
    /// however this screen is left; another disciple's are marked for the next read.</summary>
    private void 成功后()
    {
        ani?.SetTrigger("触发");
        阵容数据.instance.需要重新读取面板数据 = true;
        if (data != null && 阵容数据.instance.获取弟子阵容位置(data.唯一ID) is >= 0 and < 阵容数据.位置数)
        {
            阵容数据.instance.向服务器读取阵容弟子面板数据();
        }

        刷新();
    }

    private static int[] 合计值(弟子newData d) =>
        [d.经脉加攻, d.经脉加防, d.经脉加血, d.经脉加内, d.经脉加暴击, d.经脉加防暴, d.经脉加命中, d.经脉加闪避, d.经脉加格挡, d.经脉加破招];

    private static void 设合计(弟子newData d, int[] t)
    {
        d.经脉加攻 = t[0];
        d.经脉加防 = t[1];
        d.经脉加血 = t[2];
        d.经脉加内 = t[3];
        d.经脉加暴击 = t[4];
        d.经脉加防暴 = t[5];
        d.经脉加命中 = t[6];
        d.经脉加闪避 = t[7];
        d.经脉加格挡 = t[8];
        d.经脉加破招 = t[9];
    }
}
