using Client.Equipment;
using Client.Net;
using Protocol.Player;
using Rules.Equipment;

namespace Client.Player;

/// <summary>
/// "设置": the account and version, the music, sound-effect and weather-effect switches (stored as 1 on, 0 off in
/// the device settings) and the gift codes (229), at most one attempt every five seconds.
/// </summary>
public class 设置UI : UI基类
{
    public const string 音乐键 = "音乐音量";
    public const string 音效键 = "音效音量";
    public const string 天气键 = "天气特效开关";

    /// <summary>How long after one gift-code attempt the next is refused, in seconds.</summary>
    public const float 兑换间隔 = 5f;

    public int 音乐音量 = -1;
    public int 音效音量 = -1;
    public int 天气特效开关 = -1;

    /// <summary>When the last gift-code attempt was made, in seconds of the engine's real-time clock; -5 lets the
    /// first through. The scene keeps its one settings screen, so this holds for the scene.</summary>
    public float 上次观看视频time = -5;

    public override void 数据填充()
    {
        取文本("T玩家ID").Value = 存档控制器.Instance.当前账号.账号;
        取文本("T版本号").Value = 登录注册C.版本文本;
        var store = 设置存储.当前;
        set音乐(store.读取整数(音乐键, 0));
        set音效(store.读取整数(音效键, 0));
        set天气特效开关(store.读取整数(天气键, 1));
    }

    private void 标记(string 开, string 关, int v)
    {
        取按钮(开).GameObject.GetChild(1).SetActive(v == 1);
        取按钮(关).GameObject.GetChild(1).SetActive(v == 0);
    }

    public void set音乐(int v)
    {
        if (v == 音乐音量)
        {
            return;
        }

        设音量(ref 音乐音量, v, 音乐键, "开启音乐按钮", "关闭音乐按钮", 音 =>
        {
            音.音乐音量 = v;
            音.静音音乐(v == 0);
        });
    }

    /// <summary>Applies even when unchanged.</summary>
    public void set音效(int v) => 设音量(ref 音效音量, v, 音效键, "开启音效按钮", "关闭音效按钮", 音 =>
    {
        音.音效音量 = v;
        音.静音音效(v == 0);
    });

    // One volume: kept here, applied to the scene's audio manager, stored, and shown on its on and off buttons.
    private void 设音量(ref int 音量, int v, string 键, string 开, string 关, Action<音乐音效管理器> 应用)
    {
        音量 = v;
        if (音乐音效管理器.instance is { } 音)
        {
            应用(音);
        }

        设置存储.当前.写入整数(键, v);
        标记(开, 关, v);
    }

    public void set天气特效开关(int v)
    {
        if (v == 天气特效开关)
        {
            return;
        }

        天气特效开关 = v;
        设置存储.当前.写入整数(天气键, v);
        标记("开启天气特效按钮", "关闭天气特效按钮", v);
        // The home page shows the rain only in rainy weather; it answers these by name when it has them.
        if (v is 0 or 1)
        {
            主页面C.instance?.GameObject.SendMessage(v == 1 ? "开启下雨特效" : "关闭下雨特效");
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["开启音乐按钮"] = () => set音乐(1),
        ["关闭音乐按钮"] = () => set音乐(0),
        ["开启音效按钮"] = () => set音效(1),
        ["关闭音效按钮"] = () => set音效(0),
        ["兑换码按钮"] = () => 取面板("兑换码页面").SetActive(true),
        ["兑换按钮"] = 点击兑换按钮,
        ["关闭兑换码页面按钮"] = 关闭兑换码页面,
        ["开启天气特效按钮"] = () => set天气特效开关(1),
        ["关闭天气特效按钮"] = () => set天气特效开关(0),
    };

    public void 关闭兑换码页面() => 取面板("兑换码页面").SetActive(false);

    public void 点击兑换按钮()
    {
        var now = (float)Time.RealTime;
        if (now - 上次观看视频time < 兑换间隔)
        {
            提示("操作繁忙，请稍后再试。");
            return;
        }

        上次观看视频time = now;
        var 码 = 取输入框("Input兑换码").Text;
        if (码.Length == 0)
        {
            提示("兑换码不能为空");
            return;
        }

        兑换码返回处理(请求通道.提交(id => GiftCode.Request(id, 码)));
        留焦点("Input兑换码");
    }

    /// <summary>The field keeps the focus after a redeem, so the next code can be typed at once.</summary>
    private void 留焦点(string 输入框) => Engine.Input.EventSystem.Current?.SetSelectedGameObject(取输入框(输入框).GameObject);

    public void 兑换码返回处理(byte[]? 回复)
    {
        if (ReplyHead.TryOpen(回复, out _))
        {
            提示("兑换码成功");

            // The popup grants the item to the bag and shows it: the player sees what the code gave.
            UIManager.instance?.通用奖励弹出([new 奖励展示Data((int)奖励类型.道具, GiftCode.RewardItem, 1)]);
        }
        else
        {
            提示("兑换码无效");
        }
    }
}
