using Client.Battle;
using Client.Equipment;
using Client.Player;
using Client.Shops;
using Engine.Tweens;
using Protocol.Cultivation;
using Protocol.Encounters;
using Rules.Equipment;
using Rules.Events;
using Rules.Tables;

namespace Client.Encounters;

/// <summary>
/// The dragon-vein treasure hunt (神王宝库): a piece runs round a ring of 20 cells, each showing a reward. The server
/// throws, moves the piece and grants the landing; this page draws the board the server names, walks the piece
/// one cell per 0.3 s, announces and books what the landing brought when it stops, and checks the price first
/// (a token of the board's kind, else 灵石). Steps run out into a secret room with richer cells, which collapses
/// when its own steps run out. The dig replies carry token counts in one byte, so the state is read again after
/// every dig.
/// </summary>
public sealed class 龙脉C : UI基类
{
    public const float 每步秒 = 0.3f;
    public const int 外层价 = 20;
    public const int 密室价 = 50;
    public const int 十连价 = 200;
    public const int 十连令箭 = 10;
    public const int 起始距离 = 35;

    public bool 首次进入页面读取资源;
    public int 羊皮纸数量;
    public int 牛皮纸数量;
    public int 今日还可触发密室次数;
    public int 当前所在格子;
    public int 当前密室所在格子;
    public int 密室内外;
    public int 距离进入密室步数;
    public int 距离密室崩塌步数;
    public int 当前宝物列表编号;
    public int 密室宝物列表编号;
    public byte[] 密室外宝物列表 = new byte[龙脉Config.格数];
    public byte[] 密室宝物列表 = new byte[龙脉Config.格数];
    public bool 密室内;
    public Color 密室颜色 = 龙脉布局.密室颜色;
    public readonly List<GameObject> 格子列表 = [];
    public int 当前格子temp;
    public int 剩余移动步数;
    public List<奖励展示Data> 奖励list = [];
    public int 获得闯王令箭;
    public int 获得闯王密令;
    public int 获得三倍;
    public GameObject? 上次所在格;

    private Tween? _步;

    /// <summary>How many times a board was drawn since the screen was made (a move that passes cell 0 draws none).</summary>
    public int 棋盘绘制次数 { get; private set; }

    /// <summary>True while the piece walks.</summary>
    public bool 移动中 => 剩余移动步数 > 0 || _步 is { IsActive: true };

    protected override void 界面创建()
    {
        var 环 = GameObject.FindDeep("探宝列表");
        for (var k = 0; k < 龙脉Config.格数; k++)
        {
            格子列表.Add(环!.GetChild(k).Get("棋子"));
        }
    }

    public override void 数据填充()
    {
        if (!首次进入页面读取资源)
        {
            向服务器读取龙脉信息();
        }

        初始化探宝页面();
    }

    /// <summary>A page hidden while the piece walks settles the move at once, so what the dig brought is still booked.</summary>
    protected override void OnDisable()
    {
        if (移动中)
        {
            _步?.Kill();
            _步 = null;
            剩余移动步数 = 0;
            移动结束();
        }

        base.OnDisable();
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["进入探宝按钮"] = () =>
        {
            取面板("探宝页面").SetActive(true);
            初始化探宝页面();
        },
        ["退出探宝按钮"] = 退出探宝,
        ["探宝按钮"] = 探宝,
        ["探10次按钮"] = 探十次,
        ["密室按钮"] = 进入密室初始化,
        ["增加密室次数按钮"] = () => 奖励C.instance.调用奖励(广告看完返回, 龙脉请求.广告类型),
        ["今日得宝按钮"] = 向服务器读取今日得宝信息,
        ["确定今日得宝按钮"] = () => 取面板("今日得宝").SetActive(false),
        ["确认密室崩塌"] = () => 取面板("密室崩塌提示").SetActive(false),
        ["确定十连探宝按钮"] = () => 取面板("十连探宝获得").SetActive(false),
    };

    // ---- requests ---------------------------------------------------------------------------------------------

    public bool 向服务器读取龙脉信息() => 龙脉信息返回处理(请求通道.提交(a => 龙脉请求.请求(龙脉请求.读取Operation, a)));

    /// <summary>Takes the state; <paramref name="放棋子"/> puts the drawn piece on the outer cell (not after a dig,
    /// whose piece is still walking or stands in the room).</summary>
    public bool 龙脉信息返回处理(byte[]? reply, bool 放棋子 = true)
    {
        if (!龙脉请求.尝试读取状态(reply, out var s))
        {
            return false;
        }

        羊皮纸数量 = s.羊皮纸数量;
        牛皮纸数量 = s.牛皮纸数量;
        今日还可触发密室次数 = s.今日还可触发密室次数;
        当前所在格子 = s.当前所在格子;
        当前密室所在格子 = s.当前密室所在格子;
        距离进入密室步数 = s.距离进入密室步数;
        距离密室崩塌步数 = s.距离密室崩塌步数;
        当前宝物列表编号 = s.当前宝物列表编号;
        密室内外 = s.密室内外;
        密室宝物列表编号 = s.密室宝物列表编号;
        if (放棋子)
        {
            当前格子temp = 当前所在格子;
        }

        return true;
    }

    public void 探宝()
    {
        if (密室内)
        {
            if (牛皮纸数量 > 0 || 资源.元宝 >= 密室价)
            {
                密室探宝接口();
                return;
            }
        }
        else if (羊皮纸数量 > 0 || 资源.元宝 >= 外层价)
        {
            探宝接口();
            return;
        }

        提示("灵石不足!");
    }

    public void 探十次()
    {
        if (羊皮纸数量 >= 十连令箭 || 资源.元宝 >= 十连价)
        {
            十连探宝接口();
            return;
        }

        提示("灵石不足!");
    }

    public void 探宝接口() => 探宝返回处理(请求通道.提交(a => 龙脉请求.请求(龙脉请求.探宝Operation, a)));

    public void 密室探宝接口() => 密室探宝返回处理(请求通道.提交(a => 龙脉请求.请求(龙脉请求.密室探宝Operation, a)));

    public void 十连探宝接口() => 十连探宝返回处理(请求通道.提交(a => 龙脉请求.请求(龙脉请求.十连Operation, a)));

    public void 向服务器读取今日得宝信息() => 今日得宝信息返回处理(请求通道.提交(a => 龙脉请求.请求(龙脉请求.今日得宝Operation, a)));

    // ---- replies ----------------------------------------------------------------------------------------------

    public void 探宝返回处理(byte[]? reply)
    {
        if (!龙脉请求.尝试读取探宝头(reply, false, out var x) || !读奖励(reply!, 龙脉请求.外层列表起点))
        {
            return;
        }

        羊皮纸数量 = x.纸数;
        距离进入密室步数 = x.距离;
        开启密室(x.开启密室编号);
        资源.更新元宝(x.元宝);
        初始化进入密室显示();
        当前所在格子 = x.新格子;
        if (x.新格子 == 0)
        {
            当前宝物列表编号 = x.宝物列表编号;
        }

        换高亮(当前所在格子);
        取文本("T探宝步数").Value = "移动" + 数(x.步数) + "步";
        显示骰面(x.步数);
        密室外页面初始化();
        开始移动(x.步数);
    }

    public void 密室探宝返回处理(byte[]? reply)
    {
        if (!龙脉请求.尝试读取探宝头(reply, true, out var x) || !读奖励(reply!, 龙脉请求.密室列表起点))
        {
            return;
        }

        牛皮纸数量 = x.纸数;
        距离密室崩塌步数 = x.距离;
        当前密室所在格子 = x.新格子;
        资源.更新元宝(x.元宝);
        if (x.新格子 == 0)
        {
            密室宝物列表编号 = x.宝物列表编号;
        }

        换高亮(当前密室所在格子);
        取文本("T牛羊皮纸num").Value = 数(牛皮纸数量);
        取文本("T元宝num").Value = 数(资源.元宝);
        取文本("T金叶子num").Value = 数(资源.金叶子);
        取文本("T探宝步数").Value = "移动" + 数(x.步数) + "步";
        显示骰面(x.步数);
        开始移动(x.步数);
    }

    public void 十连探宝返回处理(byte[]? reply)
    {
        if (!龙脉请求.尝试读取十连头(reply, out var x))
        {
            return;
        }

        var 位置 = 龙脉请求.十连列表起点;
        var 奖励 = new List<奖励展示Data>();
        if (!解析返回字节工具.通用奖励list返回处理(reply!, ref 位置, ref 奖励))
        {
            return;
        }

        羊皮纸数量 = x.羊皮纸数量;
        当前所在格子 = x.当前所在格子;
        当前宝物列表编号 = x.当前宝物列表编号;
        距离进入密室步数 = x.距离进入密室步数;
        开启密室(x.开启密室编号);
        资源.更新元宝(x.元宝);
        管理器?.通用奖励弹出(奖励);
        重读状态();
        密室外页面初始化();
        初始化进入密室显示();
        初始化宝物列表();
    }

    public void 今日得宝信息返回处理(byte[]? reply)
    {
        if (!龙脉请求.尝试读取今日得宝(reply, out var x))
        {
            return;
        }

        long[] 值 = [x.金叶子, x.银两, x.闭关卷轴, x.行舟令, x.参悟经验, x.普通精炼材料包, x.高级精炼材料包, x.稀有精炼材料包];
        for (var i = 0; i < 值.Length; i++)
        {
            取文本(龙脉布局.得宝行[i].文本).Value = 值[i].ToString(CultureInfo.InvariantCulture);
        }

        取面板("今日得宝").SetActive(true);
    }

    /// <summary>The reward list of a dig and the three bytes after it; false (nothing taken) when they do not fit.</summary>
    private bool 读奖励(byte[] reply, int 起点)
    {
        var 位置 = 起点;
        var 列表 = new List<奖励展示Data>();
        if (!解析返回字节工具.通用奖励list返回处理(reply, ref 位置, ref 列表)
            || !龙脉请求.尝试读取探宝尾(reply, 位置, out var 令箭, out var 密令, out var 三倍))
        {
            return false;
        }

        奖励list = 列表;
        获得闯王令箭 = 令箭;
        获得闯王密令 = 密令;
        获得三倍 = 三倍 ? 1 : 0;
        return true;
    }

    /// <summary>A dig that used the last steps opens a room when the day still has one; either way the distance reads 0.</summary>
    private void 开启密室(int 编号)
    {
        if (距离进入密室步数 != 0 || 密室内外 != 0)
        {
            return;
        }

        if (今日还可触发密室次数 >= 1)
        {
            密室内外 = 1;
            密室宝物列表编号 = 编号;
            取按钮("密室按钮").GameObject.SetActive(true);
            今日还可触发密室次数--;
        }

        取文本("T密室距离").Value = "距离进入密室还有" + "0" + "步";
    }

    /// <summary>The counts the dig replies carry in one byte, read again in full; the piece stays where it is drawn.</summary>
    private void 重读状态()
    {
        if (!龙脉信息返回处理(请求通道.提交(a => 龙脉请求.请求(龙脉请求.读取Operation, a)), 放棋子: false))
        {
            return;
        }

        取文本("T牛羊皮纸num").Value = 数(密室内 ? 牛皮纸数量 : 羊皮纸数量);
        取文本("T今日密室触发").Value = "今日密室最多还能触发" + 数(今日还可触发密室次数) + "间";
    }

    // ---- the move ---------------------------------------------------------------------------------------------

    public void 从当前格子移动目标格数(int n)
    {
        剩余移动步数 = n;
        棋子(密室内 ? 当前密室所在格子 : 当前所在格子)?.SetActive(false);
        棋子(当前格子temp)?.SetActive(true);
        移动动画();
    }

    private void 开始移动(int 步数)
    {
        取按钮("探宝按钮").Interactable = false;
        从当前格子移动目标格数(步数);
    }

    private void 移动动画()
    {
        if (剩余移动步数 <= 0)
        {
            _步 = null;
            移动结束();
            return;
        }

        剩余移动步数--;
        var 子 = 棋子(当前格子temp);
        if (子 == null)
        {
            // A piece drawn off the ring (a cell the server sent past its end) comes back in at cell 0.
            当前格子temp = -1;
            走一格();
            移动动画();
            return;
        }

        // The piece lifts and settles in each cell it passes.
        子.Transform.LocalScale = new System.Numerics.Vector2(1.3f, 1.3f);
        _步 = 子.Transform.TweenScale(1f, 每步秒).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            走一格();
            移动动画();
        });
    }

    private void 走一格()
    {
        棋子(当前格子temp)?.SetActive(false);
        当前格子temp = 当前格子temp is >= 0 and < 龙脉Config.格数 - 1 ? 当前格子temp + 1 : 0;
        棋子(当前格子temp)?.SetActive(true);
    }

    private void 移动结束()
    {
        移动结束添加奖励();
        if (密室内)
        {
            初始化密室崩塌显示();
        }

        重读状态();
        取按钮("探宝按钮").Interactable = true;
        if (当前格子temp == 0)
        {
            if (密室内)
            {
                初始化密室宝物列表();
            }
            else
            {
                初始化宝物列表();
            }
        }
    }

    /// <summary>Announces what the landing brought and books every reward of it (the server booked them already).</summary>
    public void 移动结束添加奖励()
    {
        if (获得闯王令箭 > 0)
        {
            管理器?.弹窗提示("获得神王令箭" + 数(获得闯王令箭) + "个");
        }

        if (获得闯王密令 > 0)
        {
            管理器?.弹窗提示("获得神王密令" + 数(获得闯王密令) + "个");
        }

        if (获得三倍 > 0)
        {
            管理器?.弹窗提示("下次获得奖励三倍");
        }

        foreach (var x in 奖励list)
        {
            奖励Data.添加奖励(x.奖励类型, x.奖励id, x.奖励num);
            管理器?.弹窗提示("获得" + 奖励Data.根据类型id获取name(x.奖励类型, x.奖励id) + "x" + 数(x.奖励num));
        }

        奖励list = [];
        获得闯王令箭 = 获得闯王密令 = 获得三倍 = 0;
        取文本("T探宝步数").Value = string.Empty;
        取图("骰面").GameObject.SetActive(false);
    }

    // The roll beside its steps, as the die's face.
    private void 显示骰面(int 步数)
    {
        var 图 = 取图("骰面");
        图.Sprite = 骰子画.面(步数);
        图.GameObject.SetActive(true);
    }

    // ---- drawing ----------------------------------------------------------------------------------------------

    public void 初始化宝物列表()
    {
        密室外宝物列表 = 龙脉Config.外层布局(当前宝物列表编号);
        画棋盘(密室外宝物列表, 当前所在格子);
        for (var k = 0; k < 格子列表.Count; k++)
        {
            背景(k).Color = Color.White;
        }
    }

    public void 初始化密室宝物列表()
    {
        密室宝物列表 = 龙脉Config.密室布局(密室宝物列表编号);
        画棋盘(密室宝物列表, 当前密室所在格子);
    }

    private void 画棋盘(byte[] 布局, int 格)
    {
        棋盘绘制次数++;
        var 环 = GameObject.FindDeep("探宝列表")!;
        for (var k = 0; k < 龙脉Config.格数; k++)
        {
            var 奖 = 环.GetChild(k).GetChild(0);
            var 字 = 龙脉Config.通过编号获取奖励和数量(布局[k]);
            var 名 = 奖.GetChild(0).GetComponent<Text>()!;
            var 图标 = 龙脉布局.图标(字[0]);

            // The table's triple cell holds only its factor ("╳3"): the tile names it, the factor goes below.
            var 倍数格 = 字[0] is { Length: > 0 } 头 && 头[0] == '╳' && string.IsNullOrEmpty(字[1]);
            // the letters shrink no further than a phone still reads
            省略文字.适配(名, 倍数格 ? 龙脉布局.倍数格名 : 字[0] ?? string.Empty, 19);
            省略文字.适配(奖.GetChild(1).GetComponent<Text>()!, 倍数格 ? 字[0]! : 字[1] ?? string.Empty, 19);
            var 图 = 奖.Get("图标");
            图.SetActive(图标 != null);
            if (图标 != null)
            {
                图.GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(图标);
            }
        }

        上次所在格?.SetActive(false);
        上次所在格 = 高亮(格);
        上次所在格?.SetActive(true);
        当前格子temp = 格;
        for (var k = 0; k < 格子列表.Count; k++)
        {
            格子列表[k].SetActive(k == 格);
        }
    }

    /// <summary>The highlight moves to the piece's new cell, shown only when a board is drawn.</summary>
    private void 换高亮(int 格)
    {
        上次所在格?.SetActive(false);
        上次所在格 = 高亮(格);
    }

    private GameObject? 棋子(int k) => k >= 0 && k < 格子列表.Count ? 格子列表[k] : null;

    private GameObject? 高亮(int k) => 棋子(k)?.Parent?.GetChild(1);

    private Image 背景(int k) => 格子列表[k].Parent!.GetComponent<Image>()!;

    public void 初始化进入密室显示()
    {
        取文本("T密室距离").Value = "距离进入密室还有" + 数(距离进入密室步数) + "步";
        取文本("T今日密室触发").Value = "今日密室最多还能触发" + 数(今日还可触发密室次数) + "间";
        var 密室按钮 = 取按钮("密室按钮").GameObject;
        var 广告 = 取按钮("增加密室次数按钮").GameObject;
        if (密室按钮.ActiveSelf)
        {
            return;
        }

        // A room that is open (also one opened before the page was shown again) can always be entered.
        if (密室内外 == 1 && !密室内)
        {
            广告.SetActive(false);
            密室按钮.SetActive(true);
            return;
        }

        if (今日还可触发密室次数 <= 0)
        {
            广告.SetActive(!GameConfig.送审包);
            return;
        }

        广告.SetActive(false);
        密室按钮.SetActive(距离进入密室步数 <= 0);
    }

    public void 进入密室初始化()
    {
        取按钮("密室按钮").GameObject.SetActive(false);
        取按钮("探10次按钮").GameObject.SetActive(false);
        取文本("T牛羊皮纸").Value = "神王秘令:";
        取文本("T牛羊皮纸1").Value = "神王秘令 1 枚";
        取文本("T元宝需求文字").Value = "50";
        取文本("T牛羊皮纸num").Value = 数(牛皮纸数量);
        取文本("T今日密室触发").GameObject.SetActive(false);
        取按钮("退出探宝按钮").GameObject.SetActive(true);
        密室内 = true;
        初始化密室崩塌显示();
        if (!密室内)
        {
            return;
        }

        初始化密室宝物列表();
        for (var k = 0; k < 格子列表.Count; k++)
        {
            背景(k).Color = 密室颜色;
        }
    }

    public void 初始化密室崩塌显示()
    {
        取文本("T密室距离").Value = "距离密室崩塌还有" + 数(距离密室崩塌步数) + "步";
        if (距离密室崩塌步数 > 0)
        {
            return;
        }

        取面板("密室崩塌提示").SetActive(true);
        取按钮("密室按钮").GameObject.SetActive(false);
        取文本("T今日密室触发").GameObject.SetActive(true);
        密室内 = false;
        当前密室所在格子 = 0;
        密室内外 = 0;
        距离进入密室步数 = 起始距离;
        距离密室崩塌步数 = 起始距离;
        初始化探宝页面();
    }

    private void 退出探宝()
    {
        if (!密室内)
        {
            取面板("探宝页面").SetActive(false);
            return;
        }

        取按钮("密室按钮").GameObject.SetActive(true);
        取按钮("探10次按钮").GameObject.SetActive(true);
        取文本("T今日密室触发").GameObject.SetActive(true);
        密室内 = false;
        初始化探宝页面();
        for (var k = 0; k < 格子列表.Count; k++)
        {
            背景(k).Color = Color.White;
        }
    }

    public void 初始化探宝页面()
    {
        取文本("T牛羊皮纸").Value = "神王令箭:";
        取文本("T牛羊皮纸1").Value = "神王令箭 1 枚";
        取文本("T元宝需求文字").Value = "20";
        取文本("T牛羊皮纸num").Value = 数(羊皮纸数量);
        取文本("T元宝num").Value = 数(资源.元宝);
        取文本("T金叶子num").Value = 数(资源.金叶子);
        取按钮("探10次按钮").GameObject.SetActive(true);
        取按钮("退出探宝按钮").GameObject.SetActive(false);
        初始化进入密室显示();
        初始化宝物列表();
    }

    public void 密室外页面初始化()
    {
        取文本("T牛羊皮纸num").Value = 数(羊皮纸数量);
        取文本("T元宝num").Value = 数(资源.元宝);
        取文本("T金叶子num").Value = 数(资源.金叶子);
        取按钮("退出探宝按钮").GameObject.SetActive(false);
    }

    // ---- the advertisement ------------------------------------------------------------------------------------

    public void 广告看完返回() => 奖励C.instance.看完广告接口(龙脉请求.广告类型, 0, 广告确认接口返回, 0, 0);

    public void 广告确认接口返回(byte[] reply)
    {
        if (!广告确认请求.读回复(reply, out var vip, out var 点数))
        {
            return;
        }

        提示(广告奖励.记入(vip, 点数));
        向服务器读取龙脉信息();
        初始化进入密室显示();
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);
}
