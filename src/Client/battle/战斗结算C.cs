using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Rules.Tables;

namespace Client.Battle;

/// <summary>
/// The settlement screen "战斗结算": shows the server's verdict with its stars and the gains, applies the sect
/// experience, the silver and the fighting disciples' new levels, grants 50 ingots per sect level gained and
/// opens the level-up screen, and offers the rewards ("查看奖励") and a replay ("重播按钮"). A settlement changes
/// the stores only the first time it fills the screen: a replay ends on the same settlement without adding its
/// silver again.
/// </summary>
public class 战斗结算C : UI基类
{
    /// <summary>Ingots granted per sect level gained.</summary>
    public const int 每级元宝 = 50;

    public 战斗结算? 本场战斗结算;

    /// <summary>Disciples (by id) that levelled up in this settlement.</summary>
    public List<short> 升级的弟子ID组 = [];

    public bool 重播是否开启;

    private 战斗结算? _已应用;
    private readonly List<行内容> _行 = [];
    private Button _重播 = null!;
    private Button _查看奖励 = null!;
    private Button _关闭 = null!;
    private Image _结果底 = null!;
    private Image _结果背景 = null!;
    private Image _结果文字 = null!;
    private Text _结果字 = null!;
    private Text _银两 = null!;
    private Text _威望 = null!;
    private GameObject _经验父 = null!;
    private readonly GameObject[] _星 = new GameObject[3];

    private readonly record struct 行内容(string 名字, int 经验, int 旧级, int 新级, bool 升级);

    protected override void 界面创建()
    {
        _重播 = 取按钮("重播按钮");
        _查看奖励 = 取按钮("查看奖励");
        _关闭 = 取按钮("关闭按钮");
        _结果底 = 取图("战斗结果底");
        _结果背景 = 取图("战斗结果背景");
        _结果文字 = 取图("战斗结果文字");
        _结果字 = _结果文字.GameObject.Get<Text>("战斗结果字");
        _银两 = 取文本("T银两获得");
        _威望 = 取文本("T威望获得");
        _经验父 = GameObject.FindDeep("弟子经验父物体") ?? throw new KeyNotFoundException("战斗结算 没有 弟子经验父物体");
        for (var i = 0; i < 3; i++)
        {
            _星[i] = GameObject.FindDeep("星星" + i) ?? throw new KeyNotFoundException("战斗结算 没有 星星" + i);
        }
    }

    public override void 数据填充()
    {
    }

    public void 接收本场战斗结算(战斗结算 结算, bool 允许重播)
    {
        执行创建();
        本场战斗结算 = 结算;
        重播是否开启 = 允许重播;
        初始化结算();
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["查看奖励"] = 查看奖励方法,
        ["重播按钮"] = 重播方法,
        ["关闭按钮"] = () =>
        {
            // A won settlement without rewards is the fight's reward display: closing it goes on with the guide
            // (after a defeat the guide waits for the next win).
            if (本场战斗结算 is { 战斗结果: 1 } && Client.Story.Guidance.instance is { 引导进度: 8 } 引导)
            {
                引导.打开引导();
            }
        },
    };

    private void 初始化结算()
    {
        var s = 本场战斗结算;
        if (s == null)
        {
            return;
        }

        _重播.GameObject.SetActive(重播是否开启);
        var 图集 = 图集C.Instance;
        if (图集 != null)
        {
            _结果底.Sprite = 图集.获取胜利失败图(s.战斗结果 - 1);
            _结果背景.Sprite = 图集.获取胜利背景图(s.战斗结果 - 1);
        }

        foreach (var 星 in _星)
        {
            星.Parent?.SetActive(true);
        }

        音乐音效管理器.instance?.播放音效(s.战斗结果 == 1 ? 音乐音效管理器.胜利音效 : 音乐音效管理器.失败音效);
        if (s.战斗结果 == 1)
        {
            _结果文字.Sprite = 取(图集?.胜利文字图, s.战斗结果类型);
            结果字("胜利", 胜利字色);
            // A victory's kind 0, 1 or 2 earns three, two or one stars; another kind leaves the stars as they are.
            if (s.战斗结果类型 is >= 0 and <= 2)
            {
                显示星(true, s.战斗结果类型 <= 1, s.战斗结果类型 == 0);
            }
        }
        else
        {
            _结果文字.Sprite = 取(图集?.失败文字图, s.战斗结果类型);
            结果字("失败", 失败字色);
            显示星(false, false, false);
        }

        _银两.Value = s.add银两.ToString(CultureInfo.InvariantCulture);
        _威望.Value = s.add门派经验.ToString(CultureInfo.InvariantCulture);

        // The stores change once per settlement; a refill after a replay only shows what the first fill did.
        var 首次 = !ReferenceEquals(_已应用, s);
        if (首次)
        {
            _已应用 = s;
            应用(s);
        }

        显示行();
        var 有奖励 = s.奖励list is { Count: > 0 };
        _查看奖励.GameObject.SetActive(有奖励);
        _关闭.GameObject.SetActive(!有奖励);
    }

    private void 应用(战斗结算 s)
    {
        资源.当前门派经验 = s.最新门派经验;
        资源.add银两(s.add银两);
        升级的弟子ID组 = [];
        _行.Clear();
        if (s.弟子获得经验值 > 0 && s.弟子最新经验List != null)
        {
            var 阵容 = 阵容数据.instance.阵容ID数组;

            // One entry per battle place at most; an empty place or one whose disciple is not in the roster is
            // skipped rather than read past the lineup or through a missing record.
            var n = Math.Min(Math.Min(s.弟子最新经验List.Count, 战斗结算布局.行数), 阵容.Length);
            for (var i = 0; i < n; i++)
            {
                var id = 阵容[i];
                if (id == 0 || 新弟子数据C.instance.根据唯一ID获取弟子(id) is not { } 弟子)
                {
                    continue;
                }

                var 旧 = 弟子.弟子等级;
                var 新 = s.弟子最新等级List != null && i < s.弟子最新等级List.Count ? s.弟子最新等级List[i] : 旧;
                var 升 = 新 > 旧;
                if (升)
                {
                    升级的弟子ID组.Add((short)id);
                    阵容数据.instance.需要重新读取面板数据 = true;
                }

                弟子.弟子等级 = 新;
                弟子.弟子经验值 = s.弟子最新经验List[i];
                _行.Add(new 行内容(GameConfig.get弟子元Data(id).名字, s.弟子获得经验值, 旧, 新, 升));
            }
        }

        if (s.最新门派等级 > 资源.等级)
        {
            var 元宝 = ((long)(s.最新门派等级 - 资源.等级) * 每级元宝) + 资源.元宝;
            资源.更新元宝((int)Math.Clamp(元宝, int.MinValue, int.MaxValue));

            // The level-up screen shows the new level and stores it.
            叠开<门派升级C, int>(s.最新门派等级);
        }

        if (升级的弟子ID组.Count > 0)
        {
            新弟子数据C.instance.向服务器读取指定弟子组基础属性(升级的弟子ID组);
        }
    }

    private void 显示行()
    {
        GameObject.FindDeep("列头")?.SetActive(_行.Count > 0);
        空状态布局.显示(GameObject.FindDeep("无经验行"), _行.Count == 0);
        for (var i = 0; i < _经验父.ChildCount; i++)
        {
            _经验父.GetChild(i).SetActive(false);
        }

        for (var i = 0; i < _行.Count && i < _经验父.ChildCount; i++)
        {
            var 行 = _经验父.GetChild(i);
            var r = _行[i];
            写(行, "name", r.名字);
            写(行, "exp", r.经验.ToString(CultureInfo.InvariantCulture));
            行.Find("levelup")?.SetActive(r.升级);
            写(行, "level", r.升级 ? r.旧级.ToString(CultureInfo.InvariantCulture) : string.Empty);
            写(行, "level_new", r.升级 ? r.新级.ToString(CultureInfo.InvariantCulture) : string.Empty);
            行.SetActive(true);
        }
    }

    private static void 写(GameObject 行, string 名字, string 值)
    {
        if (行.Find(名字)?.GetComponent<Text>() is { } t)
        {
            t.Value = 值;
        }
    }

    private void 显示星(bool a, bool b, bool c)
    {
        _星[0].SetActive(a);
        _星[1].SetActive(b);
        _星[2].SetActive(c);
    }

    // The verdict word: gold for a victory, stone for a defeat, both with the brush face's dark edge.
    private static readonly Engine.Rendering.Color 胜利字色 = Engine.Rendering.Color.FromBytes(0xE8, 0xC0, 0x6A);
    private static readonly Engine.Rendering.Color 失败字色 = Engine.Rendering.Color.FromBytes(0xCF, 0xC7, 0xB6);

    private void 结果字(string 字, Engine.Rendering.Color 色)
    {
        _结果字.Value = 字;
        _结果字.Color = 色;
    }

    private static Engine.Rendering.Sprite? 取(Engine.Rendering.Sprite[]? 组, int i) =>
        组 != null && (uint)i < (uint)组.Length ? 组[i] : null;

    /// <summary>The rewards are granted by the common popup; closing it also hides this screen.</summary>
    public void 查看奖励方法()
    {
        var 奖励 = 本场战斗结算?.奖励list;
        if (奖励 == null || 奖励.Count == 0)
        {
            return;
        }

        // The settlement stays under the popup, which hides it when the player closes the popup.
        管理器?.通用奖励弹出(奖励);
    }

    /// <summary>Plays the kept fight again on the replay screen; this screen stays underneath and refills at its end.</summary>
    public void 重播方法()
    {
        管理器?.叠开并取<战斗UIC>()?.根据战报播放战斗过程(null, -1, -1, true);
    }
}
