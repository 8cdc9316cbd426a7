using Client.Equipment;
using Client.Player;
using Protocol.Encounters;
using QZNK;
using Rules.Equipment;
using Rules.Events;

namespace Client.Encounters;

/// <summary>
/// The daily worship. The server decides everything: the screen reads the state (202) on its first showing and
/// again on the first showing of a new server day, and sends the worship (203), whose rewards go to the common
/// reward popup.
/// </summary>
public sealed class 参拜C : UI基类
{
    public bool 首次进入页面读取资源 = true;
    public int 已参拜次数;
    public int 参拜次数max = 5;
    public int 今日参拜情况;

    /// <summary>The server day of the last successful state read; none before the first.</summary>
    public int? 读取日序;

    public override void 数据填充()
    {
        // The flag drops only after a successful read, so a failed first read is tried again at the next showing.
        if (首次进入页面读取资源 || 读取日序 != 数学工具.获取当前日序())
        {
            if (向服务器读取参拜信息())
            {
                首次进入页面读取资源 = false;
            }
        }

        填奖励详情();
        刷新页面数据();
    }

    public bool 向服务器读取参拜信息() => 参拜信息返回处理(请求通道.提交(参拜请求.读取));

    public bool 参拜信息返回处理(byte[]? reply)
    {
        if (!参拜请求.尝试读取状态(reply, out var s))
        {
            return false;
        }

        已参拜次数 = s.已参拜次数;
        参拜次数max = s.最大次数;
        今日参拜情况 = s.今日已参拜 ? 1 : 0;
        读取日序 = 数学工具.获取当前日序();
        return true;
    }

    public void 刷新页面数据()
    {
        取文本("T已参拜次数").Value = 已参拜次数.ToString(CultureInfo.InvariantCulture) + "/" + 参拜次数max.ToString(CultureInfo.InvariantCulture);
        var 按钮 = 取按钮("参拜按钮");
        if (按钮.TargetGraphic is Image 图 && 图集C.Instance?.参拜按钮图 is { Length: 2 } 组)
        {
            图.Sprite = 组[今日参拜情况 == 1 ? 1 : 0];
        }

        if (按钮.GameObject.Find("文字")?.GetComponent<Text>() is { } 字)
        {
            字.Value = 今日参拜情况 == 1 ? "已参拜" : "参拜";
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["参拜按钮"] = () =>
        {
            if (今日参拜情况 == 1)
            {
                提示("今日已经参拜过了!请明日再来");
                return;
            }

            参拜接口();
        },
        ["关闭奖励详情按钮"] = () => 取面板("奖励详情").SetActive(false),
        ["雕像选择按钮"] = () => 提示("还未获得其他雕像!"),
    };

    public void 参拜接口() => 参拜返回处理(请求通道.提交(参拜请求.参拜));

    public void 参拜返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            提示("参拜失败!");
            return;
        }

        if (!参拜请求.尝试读取参拜(reply, out var 奖励))
        {
            return;
        }

        提示("参拜成功!");
        今日参拜情况 = 1;
        已参拜次数++;
        if (奖励.Count > 0)
        {
            管理器?.通用奖励弹出([.. 奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量))]);
        }

        刷新页面数据();
    }

    private void 填奖励详情()
    {
        var 父 = GameObject.FindDeep("奖励父物体");
        if (父 == null)
        {
            return;
        }

        for (var i = 0; i < 父.ChildCount && i < 奇遇表.参拜奖励.Count; i++)
        {
            var r = 奇遇表.参拜奖励[i];
            var 格 = 父.GetChild(i);
            var (图标, 品质) = 展示奖励面板.图(r);
            奖励格布局.填图(格, 图标, 品质);
            格.Get<Text>("品质框/数量").Value = 奖励格布局.数值文本(r.奖励num);
            var 名 = 格.Get<Text>("名字");
            名.Value = 奖励Data.根据类型id获取name(r.奖励类型, r.奖励id);
            奖励格布局.适配名字(名);
        }
    }
}
