using Protocol.Player;
using QZNK;

namespace Client.Player;

/// <summary>
/// "捏脸": the sect master's face, chosen once after the opening story: a gender and one option in each of seven
/// parts, or a random face from the shared generator; confirming uploads it (255/100) and opens the sect naming.
/// </summary>
public class 捏脸C : UI基类
{
    public enum 捏脸部位
    {
        脸型 = 0,
        眼睛 = 1,
        眉毛 = 2,
        头发 = 3,
        鼻子 = 4,
        嘴巴 = 5,
        胡子 = 6,
    }

    /// <summary>The part names as they appear in object names, in part order.</summary>
    public static readonly string[] 部位名 = Enum.GetNames<捏脸部位>();

    public static 捏脸C? instance

    {

        get => 场景单例.取<捏脸C>();

        set => 场景单例.设(value);

    }

    public int 当前性别 = -1;
    // the option chosen for each part, in part order
    private readonly int[] _部位 = new int[资源管理器.七部位];
    public 捏脸部位 当前捏脸部位;
    public GameObject? 上次部位点亮框;

    private string G => 当前性别 == 1 ? "男" : "女";

    protected override void 界面创建() => instance = this;

    /// <summary>Each showing: male the first time, the chosen gender after, and a new random face.</summary>
    public override void 数据填充()
    {
        切换性别方法(当前性别 == -1 ? 1 : 当前性别);
        随机捏脸方法();
    }

    private GameObject 物(string 名字) => GameObject.FindDeep(名字) ?? throw new KeyNotFoundException($"捏脸 没有 {名字}");

    public void 切换性别方法(int 性别)
    {
        if (性别 == 当前性别)
        {
            return;
        }

        当前性别 = 性别;
        var 男 = 性别 == 1;
        物("选择男按钮").GetChild(1).SetActive(男);
        物("选择女按钮").GetChild(1).SetActive(!男);
        物("男身体").SetActive(男);
        物("女身体").SetActive(!男);
        物("男选择表").SetActive(男);
        物("女选择表").SetActive(!男);
        取文本("T胡子").Value = 男 ? "胡子" : "配饰";
        var 另表 = 物(男 ? "女选择表" : "男选择表");
        for (var i = 0; i < 另表.ChildCount; i++)
        {
            另表.GetChild(i).SetActive(false);
        }

        // Only this gender's part groups show on the portrait.
        foreach (var 名 in 部位名)
        {
            物("男" + 名 + "组").SetActive(男);
            物("女" + 名 + "组").SetActive(!男);
        }

        选择部位切换方法(捏脸部位.脸型);
        随机捏脸方法();
    }

    public void 选择部位切换方法(捏脸部位 部位)
    {
        当前捏脸部位 = 部位;
        var 表 = 物(G + "选择表");
        for (var i = 0; i < 表.ChildCount; i++)
        {
            表.GetChild(i).SetActive(false);
        }

        物(G + 部位 + "选择表").SetActive(true);
        上次部位点亮框?.SetActive(false);
        上次部位点亮框 = 物("选择" + 部位 + "按钮").GetChild(1);
        上次部位点亮框.SetActive(true);
    }

    /// <summary>The seven selections at random, in part order: the order of the draws from the shared generator.</summary>
    public void 随机捏脸方法()
    {
        for (var i = 0; i < _部位.Length; i++)
        {
            选择((捏脸部位)i, -1);
        }
    }

    /// <summary>Shows option <paramref name="k"/> of <paramref name="部位"/> (-1: one at random) and keeps it.</summary>
    public void 选择(捏脸部位 部位, int k) => _部位[(int)部位] = 部位选择(部位, k);

    private int 部位选择(捏脸部位 部位, int k)
    {
        var 组 = 物(G + 部位 + "组");
        if (k == -1)
        {
            k = 数学工具.通用随机数(0, 组.ChildCount);
        }

        var 选 = 玩家头像C.显示一项(组, k);
        标出选中(部位, 选);
        return 选;
    }

    /// <summary>Marks the chosen option of a part in the current gender's table and clears the others.</summary>
    private void 标出选中(捏脸部位 部位, int 选)
    {
        if (GameObject.FindDeep(G + 部位 + "选择表") is not { } 表)
        {
            return;
        }

        for (var i = 0; i < 表.ChildCount; i++)
        {
            表.GetChild(i).Find(捏脸布局.选中框名)?.SetActive(i == 选);
        }
    }

    public int[] 七部位 => [.. _部位];

    protected override 按钮表 建按钮表() => new()
    {
        ["随机按钮"] = 随机捏脸方法,
        ["选择女按钮"] = () => 切换性别方法(2),
        ["选择男按钮"] = () => 切换性别方法(1),
        ["确认捏脸按钮"] = () => 上传捏脸数据返回处理(上传捏脸数据()),
        其余 = 名字 =>
        {
            for (var i = 0; i < 部位名.Length; i++)
            {
                if (名字 == "选择" + 部位名[i] + "按钮")
                {
                    选择部位切换方法((捏脸部位)i);
                    return;
                }

                var 前缀 = G + 部位名[i] + "选项";
                if (名字.StartsWith(前缀, StringComparison.Ordinal)
                    && int.TryParse(名字.AsSpan(前缀.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var k))
                {
                    选择((捏脸部位)i, k);
                    return;
                }
            }
        },
    };

    public byte[]? 上传捏脸数据()
    {
        var 部位 = 七部位.Select(v => (byte)v).ToArray();
        return 请求通道.提交(id => FaceUpload.Request(id, 部位, (byte)当前性别));
    }

    public void 上传捏脸数据返回处理(byte[]? 回复)
    {
        if (!ReplyHead.TryOpen(回复, out _))
        {
            提示("上传捏脸数据失败!");
            return;
        }

        (资源.脸型序号, 资源.眼睛序号, 资源.眉毛序号, 资源.头发序号, 资源.鼻子序号, 资源.嘴巴序号, 资源.胡子序号) =
            (_部位[0], _部位[1], _部位[2], _部位[3], _部位[4], _部位[5], _部位[6]);
        资源.相貌性别 = 当前性别;
        打开<门派起名C>();
    }
}
