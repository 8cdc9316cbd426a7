using System.Collections;
using Client.Local.Arts;
using Client.Local.Save;
using Client.Player;

namespace Client.Local.Shop;

/// <summary>
/// The incense wheels page: "BTN_积分转盘" opens the wheel panel, the tabs choose the pill or the power wheel,
/// "BTN_转转盘" spins the chosen one: a light runs four slowing laps, then steps to the drawn segment, blinks, and
/// the amount shows for a second; then that wheel's amounts are drawn anew. The spin runs as a routine on the
/// engine clock; closing the panel lets it finish, closing the page finishes it at once.
/// </summary>
public sealed class 香香UIBase : 本地功能界面
{
    public static readonly Color 未亮 = new(0.55f, 0.55f, 0.55f, 1);
    public static readonly Color 亮 = new(1, 1, 1, 1);

    public bool is开转;
    public int 当前转盘;

    /// <summary>Which segments are lit now.</summary>
    public readonly bool[] 段亮 = new bool[8];

    private GameObject? _转盘, _培养丹转盘, _功力转盘;
    private readonly Image?[] _段 = new Image?[8];
    private readonly Text?[] _字 = new Text?[8];
    private int _转动类型 = -1;

    private static xiangxiangModel M => xiangxiangModel.instance;

    protected override void 界面创建()
    {
        _转盘 = GameObject.FindDeep("转盘");
        _培养丹转盘 = GameObject.FindDeep("培养丹转盘");
        _功力转盘 = GameObject.FindDeep("功力转盘");
        for (var k = 0; k < 8; k++)
        {
            _段[k] = _转盘?.FindDeep("段" + k)?.GetChild(0).GetComponent<Image>();
            _字[k] = _段[k]?.GameObject.GetChild(0).GetComponent<Text>();
        }
    }

    public override void 初始化()
    {
        M.判断当天重置();
        显("积分转盘", false);
        还原转盘颜色();
    }

    protected override void OnDisable()
    {
        if (is开转)
        {
            StopAllCoroutines();
            转完(_转动类型);
        }

        base.OnDisable();
    }

    public void 还原转盘颜色()
    {
        for (var k = 0; k < 8; k++)
        {
            点亮(k, false);
        }
    }

    private void 点亮(int k, bool 开)
    {
        段亮[k] = 开;
        if (_段[k] is { } img)
        {
            img.Color = 开 ? 亮 : 未亮;
        }
    }

    private void 全暗()
    {
        for (var k = 0; k < 8; k++)
        {
            点亮(k, false);
        }
    }

    public void 刷新转盘次数(int 转盘类型) => 文("TEXT_转盘今日次数", "今日次数:" + M.根据类型返回当前次数显示(转盘类型));

    public void 刷新转盘显示(int num)
    {
        var 数 = M.根据类型返回数据(num);
        for (var k = 0; k < 数.Count && k < 8; k++)
        {
            if (_段[k] is { } img)
            {
                img.Sprite = 香香转盘画.段(num, k);
            }

            if (_字[k] is { } t)
            {
                t.Value = "╳" + 整(数[k]);
            }
        }
    }

    /// <summary>The amount segment k shows now.</summary>
    public string 段字(int k) => _字[k]?.Value ?? string.Empty;

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_积分转盘":
                显("积分转盘", true);
                打开培养丹转盘();
                break;
            case "BTN_关闭积分转盘":
                显("积分转盘", false);
                break;
            case "BTN_积分功力":
                if (!is开转 && _功力转盘 is { ActiveSelf: false })
                {
                    选(1);
                }

                break;
            case "BTN_积分培养丹":
                if (!is开转 && _培养丹转盘 is { ActiveSelf: false })
                {
                    打开培养丹转盘();
                }

                break;
            case "BTN_转转盘":
                onClickBTN_转转盘();
                break;
        }

        base.点击按钮(btn);
    }

    public void 打开培养丹转盘() => 选(0);

    private void 选(int 类型)
    {
        _培养丹转盘?.SetActive(类型 == 0);
        _功力转盘?.SetActive(类型 == 1);
        页签("BTN_积分培养丹", 类型 == 0);
        页签("BTN_积分功力", 类型 == 1);
        if (Dic可操控按钮.TryGetValue(类型 == 0 ? "BTN_积分培养丹" : "BTN_积分功力", out var b))
        {
            b.GameObject.SetAsLastSibling();
        }

        if (_转盘 != null && (类型 == 0 ? _培养丹转盘 : _功力转盘) is { } 座)
        {
            _转盘.SetParent(座);
        }

        当前转盘 = 类型;
        刷新转盘显示(类型);
        刷新转盘次数(类型);
    }

    /// <summary>The chosen wheel's tab reads as the main style, the other as the plain one.</summary>
    private void 页签(string 名, bool 选中)
    {
        if (Dic可操控按钮.TryGetValue(名, out var b))
        {
            b.换样式(选中 ? 按钮样式.主 : 按钮样式.次);
        }
    }

    public void onClickBTN_转转盘()
    {
        var t = 当前转盘;
        if (t is not (0 or 1) || !M.根据类型返回是否可转(t) || is开转)
        {
            return;
        }

        is开转 = true;
        _转动类型 = t;
        M.根据类型增加转盘次数(t);
        刷新转盘次数(t);
        var g = 普通随机.范围(0, 8);
        // The spin is counted as it starts, so its amount is given then too: closing the page mid-spin cannot lose it.
        获得奖励(t, M.根据类型返回数据(t)[g]);
        StartCoroutine(转动(t, g));
    }

    private double _节拍;

    /// <summary>
    /// Waits <paramref name="秒"/> counted from the end of the previous wait, not from the frame that resumed,
    /// so the spin's steps add up to their sum whatever the frame length.
    /// </summary>
    private WaitUntil 等(float 秒)
    {
        _节拍 += 秒;
        var 到 = _节拍 - 1e-4;
        return new WaitUntil(() => Time.GameTime >= 到);
    }

    private IEnumerator 转动(int t, int g)
    {
        _节拍 = Time.GameTime;
        var i = 0;
        点亮(0, true);
        yield return 等(0.05f);
        foreach (var (r, r末) in new[] { (0.05f, 0.05f), (0.05f, 0.1f), (0.1f, 0.2f), (0.2f, 0.2f) })
        {
            while (true)
            {
                全暗();
                i++;
                if (i < 8)
                {
                    点亮(i, true);
                    yield return 等(r);
                    continue;
                }

                i = 0;
                点亮(0, true);
                yield return 等(r末);
                break;
            }
        }

        while (i != g)
        {
            全暗();
            i++;
            点亮(i, true);
            yield return 等(0.2f);
        }

        yield return 等(0.1f);
        点亮(g, false);
        yield return 等(0.1f);
        点亮(g, true);
        yield return 等(0.1f);
        点亮(g, false);
        yield return 等(0.1f);
        点亮(g, true);
        获得物品显示(t, g, 1.0f);
        yield return 等(1.0f);
        转完(t);
    }

    private void 转完(int t)
    {
        M.按照类型随机(t);
        if (当前转盘 == t)
        {
            刷新转盘显示(t);
        }

        还原转盘颜色();
        is开转 = false;
        _转动类型 = -1;
    }

    public void 获得物品显示(int 转盘类型, int 随机index, float 倒计时)
    {
        var 数 = M.根据类型返回数据(转盘类型);
        if (随机index < 0 || 随机index >= 数.Count)
        {
            return;
        }

        var 文本 = (转盘类型 == 0 ? "获得培养丹╳" : "获得功力╳") + 整(数[随机index]);
        UI提示C.instance?.UI通用提示(倒计时, 文本);
    }

    /// <summary>What one spin pays: the amount its notice names (training pills or power) and 20 pouch points.</summary>
    public void 获得奖励(int 转盘类型, int 数量)
    {
        if (转盘类型 == 0)
        {
            资源.add培养丹(数量);
        }
        else
        {
            资源.add功力(数量);
        }

        M.add香囊(20);
        本地存档.标记改动();
    }
}
