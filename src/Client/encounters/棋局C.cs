using Client.Equipment;
using Client.Player;
using Protocol.Encounters;
using QZNK;
using Rules.Equipment;

namespace Client.Encounters;

/// <summary>
/// The chess board of the encounter hub: stones bought with silver (the day's first five) or ingots, each giving a
/// reward the server draws; three fixed rewards by the stones of the round; prices doubling every round. The state
/// is read at every showing (231); one stone is 232, ten are 233, a fixed reward's claim 245. A request that gets no
/// reply or a refusal changes nothing.
/// </summary>
public sealed class 棋局C : UI基类
{
    public int 当前局数 = 1;
    public int 已下棋数;
    public long 活动结束时间戳;
    public int 活动剩余天;
    public int 活动剩余小时;
    public int 活动剩余分钟;
    public int 活动剩余秒;
    public int[] 固定奖励类型 = new int[3];
    public int[] 固定奖励id = new int[3];
    public int[] 固定奖励领取情况 = new int[3];
    public int[] 固定奖励领取所需次数 = new int[3];
    public int 下子所需银两 = 10000;
    public int 下子所需元宝 = 100;
    public int 今日已下银两次数;
    public int 领取固定index;
    public List<奖励展示Data> 奖励List = [];

    public override void 数据填充()
    {
        向服务器读取棋局信息();
        刷新页面数据();
        倒计时();
    }

    public bool 向服务器读取棋局信息() => 棋局信息返回处理(请求通道.提交(棋局请求.读取));

    public bool 棋局信息返回处理(byte[]? reply)
    {
        if (!棋局请求.尝试读取状态(reply, out var s) || s is null)
        {
            return false;
        }

        活动结束时间戳 = (long)Math.Min(s.结束时间戳, long.MaxValue);
        当前局数 = s.局序号 + 1;
        已下棋数 = s.已下棋数;
        for (var k = 0; k < 3; k++)
        {
            固定奖励类型[k] = s.固定奖励[k].类型;
            固定奖励id[k] = s.固定奖励[k].Id;
            固定奖励领取情况[k] = s.固定奖励[k].已领 ? 1 : 0;
            固定奖励领取所需次数[k] = s.固定奖励[k].所需次数;
        }

        今日已下银两次数 = s.今日银两次数;
        return true;
    }

    /// <summary>The round's progress: stones over the last reward's need (before any read, 0 over 0).</summary>
    public float get进度值() => 已下棋数 / (float)固定奖励领取所需次数[2];

    public void 刷新页面数据()
    {
        取文本("T当前局数").Value = "第" + 数(当前局数) + "局";
        取文本("T已下次数").Value = "已取宝:" + 数(已下棋数);
        for (var k = 0; k < 3; k++)
        {
            var 名 = 奖励Data.根据类型id获取name(固定奖励类型[k], 固定奖励id[k]);
            取文本(棋局布局.固定奖励名[k]).Value = 名;
            取文本("T领取次数" + 数(k)).Value = 数(固定奖励领取所需次数[k]) + "次";
            画固定奖励(k);
        }

        (下子所需银两, 下子所需元宝) = 棋局请求.价格(当前局数);
        取文本("T下子花费银两").Value = 数(下子所需银两);
        取文本("T下一子花费元宝").Value = "花费" + 数(下子所需元宝);
        取文本("T下十子花费元宝").Value = "花费" + 数(10L * 下子所需元宝);

        var 用银两 = 今日已下银两次数 <= 棋局请求.每日银两次数 - 1;
        显示下子("银两下子", "T下子花费银两", 用银两);
        显示下子("下一子按钮", "T下一子花费元宝", !用银两);
        显示下子("下十子按钮", "T下十子花费元宝", !用银两);
        取按钮("重开棋局按钮").GameObject.SetActive(false);

        var 进度 = get进度值();
        取图("进度条").FillAmount = float.IsFinite(进度) ? Math.Clamp(进度, 0, 1) : 0;
        画棋子();
    }

    private void 显示下子(string 按钮, string 价, bool 显示)
    {
        取按钮(按钮).GameObject.SetActive(显示);
        取文本(价).GameObject.SetActive(显示);
        if (GameObject.FindDeep(按钮 + "币") is { } 币)
        {
            币.SetActive(显示);
        }
    }

    /// <summary>The claim button's three states and the reward's picture in its cell.</summary>
    private void 画固定奖励(int k)
    {
        var 钮 = 取按钮("领取固定奖励" + 数(k + 1)).GameObject;
        var 已领 = 固定奖励领取情况[k] == 1;
        var 可领 = !已领 && 已下棋数 >= 固定奖励领取所需次数[k];
        for (var i = 0; i < 钮.ChildCount && i < 3; i++)
        {
            钮.GetChild(i).SetActive(i == 0 ? 已领 : i == 1 ? 可领 : !已领 && !可领);
        }

        if (GameObject.FindDeep("固定奖励" + 数(k)) is { } 格)
        {
            var 奖 = new 奖励展示Data(固定奖励类型[k], 固定奖励id[k], 0);
            var (图, 品质) = 展示奖励面板.图(奖);
            Framework.Kit.奖励格布局.填图(格, 图, 品质);
        }
    }

    /// <summary>The round's stones on the board, black and white in turn from the centre (a full board shows 81).</summary>
    private void 画棋子()
    {
        if (GameObject.FindDeep("棋子") is not { } 子)
        {
            return;
        }

        for (var i = 0; i < 子.ChildCount; i++)
        {
            子.GetChild(i).SetActive(i < 已下棋数);
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["银两下子"] = () => 付得起则(资源.银两 >= 下子所需银两, "玄石不足!", 下一子接口),
        ["下一子按钮"] = () => 付得起则(资源.元宝 >= 下子所需元宝, "灵石不足!", 下一子接口),
        ["下十子按钮"] = () => 付得起则(资源.元宝 >= 10L * 下子所需元宝, "灵石不足!", 下十子接口),
        ["打开面板_奖励详情"] = () => 取面板("奖励详情").SetActive(true),
        ["关闭奖励详情按钮"] = () => 取面板("奖励详情").SetActive(false),
        ["重开棋局按钮"] = () =>
        {
        },
        其余 = 名 =>
        {
            if (名.StartsWith("领取固定奖励", StringComparison.Ordinal) && int.TryParse(名.AsSpan("领取固定奖励".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var k)
                && k is >= 1 and <= 3)
            {
                if (固定奖励领取情况[k - 1] == 1)
                {
                    提示("奖励已领取!");
                }
                else if (已下棋数 >= 固定奖励领取所需次数[k - 1])
                {
                    领取固定奖励接口(k);
                }
                else
                {
                    提示("未满足条件!");
                }
            }
        },
    };

    /// <summary>Plays when the purse holds the price, else says what is short.</summary>
    private void 付得起则(bool 够, string 不足, Action 下子)
    {
        if (够)
        {
            下子();
        }
        else
        {
            提示(不足);
        }
    }

    public void 下一子接口() => 下一子返回处理(请求通道.提交(棋局请求.一子));

    public void 下一子返回处理(byte[]? reply)
    {
        if (!棋局请求.尝试读取一子(reply, out var x))
        {
            return;
        }

        奖励List = [new 奖励展示Data(x.奖励.类型, x.奖励.Id, x.奖励.数量)];
        管理器?.通用奖励弹出(奖励List);
        资源.更新银两(x.银两);
        资源.更新元宝(x.元宝);
        资源.更新金叶子(x.金叶子);
        已下棋数++;
        今日已下银两次数 = x.今日银两次数;
        刷新页面数据();
    }

    public void 下十子接口() => 下十子返回处理(请求通道.提交(棋局请求.十子请求));

    public void 下十子返回处理(byte[]? reply)
    {
        if (!棋局请求.尝试读取十子(reply, out var 元宝, out var 金叶子, out var 奖励))
        {
            return;
        }

        // The same item drawn more than once shows as one entry with the summed count.
        var 并 = new List<奖励展示Data>();
        foreach (var r in 奖励)
        {
            if (并.FirstOrDefault(x => x.奖励类型 == r.类型 && x.奖励id == r.Id) is { } 有)
            {
                有.奖励num += r.数量;
            }
            else
            {
                并.Add(new 奖励展示Data(r.类型, r.Id, r.数量));
            }
        }

        奖励List = 并;
        管理器?.通用奖励弹出(奖励List);
        资源.更新元宝(元宝);
        资源.更新金叶子(金叶子);
        已下棋数 += 棋局请求.十子;
        刷新页面数据();
    }

    public void 领取固定奖励接口(int k)
    {
        领取固定index = k;
        领取固定奖励返回处理(请求通道.提交(id => 棋局请求.领取(id, (byte)k)));
    }

    public void 领取固定奖励返回处理(byte[]? reply)
    {
        if (领取固定index is < 1 or > 3 || !棋局请求.尝试读取领取(reply, out var x))
        {
            return;
        }

        固定奖励领取情况[领取固定index - 1] = 1;
        奖励List = [new 奖励展示Data(x.类型, x.Id, x.数量)];
        管理器?.通用奖励弹出(奖励List);
        刷新页面数据();
    }

    protected override void FixedUpdate() => 倒计时();

    /// <summary>The time left to the event's end, or "活动已结束" once it is past.</summary>
    public void 倒计时()
    {
        var S = 活动结束时间戳 - 数学工具.获取系统时间戳();
        if (S <= 0)
        {
            活动剩余天 = 活动剩余小时 = 活动剩余分钟 = 活动剩余秒 = 0;
            取文本("T活动倒计时").Value = "活动已结束";
            return;
        }

        (活动剩余天, 活动剩余小时, 活动剩余分钟, 活动剩余秒) = 时间管理脚本.拆分天时分秒(S);
        取文本("T活动倒计时").Value = 时间管理脚本.天时分秒(S) + "后活动结束";
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);
}
