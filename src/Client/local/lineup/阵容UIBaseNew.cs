/*
 * Draws the two lineup rows from 阵容Model, lets the player seat a disciple through a picker, and
 * runs the widget laid over each seated disciple. A cell tap records the row and cell, a size tab
 * and a row event record the disciple, and the confirmation passes them to the model and redraws.
 * The screen keeps only this pending choice; who sits where is read from the model on each redraw.
 * Screen and widgets talk through NotificationCenter: a redraw first posts a recall that sends
 * shown widgets back to poolMgr, then takes widgets out again.
 */
using Client.Local.Disciples;
using Client.Player;

namespace Client.Local.Lineup;

/// <summary>
/// The local lineup editor: a tap on an empty cell opens the picker (the back row from sect level 25); a size tab
/// shows its list of unseated disciples; the confirmation seats the chosen one from that cell when it fits. Each
/// seated disciple is one pooled widget over its cells.
/// </summary>
public sealed class 阵容UIBaseNew : 本地弟子界面
{
    public const int 后排解锁等级 = 25;
    public const string 格子标签 = "阵容格子";

    public GameObject? 阵容选择obj, 阵容弟子选择, Btn后排, Btn前排;
    public readonly Button?[] Btn列表选择 = new Button?[4];
    public readonly Button?[] Btn后排选择 = new Button?[4];
    public readonly Button?[] Btn前排选择 = new Button?[4];
    /// <summary>
    /// The picker's pending choice, where −1 means none. At most one of the two row indexes is set,
    /// and the confirmation tells the row from that.
    /// </summary>
    public int index选择列表 = -1;
    public int 当前选择弟子id = -1;
    public int 前排当前选择index = -1;
    public int 后排当前选择index = -1;

    protected override void 界面创建()
    {
        // The objects are looked up before the two binding calls, which read these fields and skip
        // whatever is still null.
        阵容选择obj = 物("阵容选择obj");
        阵容弟子选择 = GameObject.FindDeep("阵容弟子选择");
        Btn后排 = GameObject.FindDeep("Btn后排");
        Btn前排 = GameObject.FindDeep("Btn前排");
        阵容弟子选择按钮绑定();
        前后排弟子按钮绑定();
    }

    public override void 初始化()
    {
        base.初始化();
        // Registration passes only the event name, and the handler is the method of the same name
        // that takes a Notification, so rename the two together.
        订阅("刷新阵容显示");
        订阅("选择阵容弟子");
        刷新阵容显示();
        刷新是否解锁();
        OnClickBTN_阵容选择返回();
    }

    public override void 初始化(string info) => 初始化();

    public void 阵容弟子选择按钮绑定()
    {
        for (var k = 0; 阵容弟子选择 != null && k < 4 && k < 阵容弟子选择.ChildCount; k++)
        {
            // Each listener needs its own copy: a for loop has a single k, which would be 4 by the
            // time any button is tapped.
            var i = k;
            Btn列表选择[k] = 阵容弟子选择.GetChild(k).GetComponent<Button>();
            Btn列表选择[k]?.OnClick.AddListener(() => 选择弟子列表(i));
        }
    }

    public void 前后排弟子按钮绑定()
    {
        for (var k = 0; k < 阵容Model.每排格数; k++)
        {
            var i = k;
            Btn后排选择[k] = Btn后排?.GetChild(k).GetComponent<Button>();
            Btn前排选择[k] = Btn前排?.GetChild(k).GetComponent<Button>();
            Btn后排选择[k]?.OnClick.AddListener(() => 打开后排弟子列表(i));
            Btn前排选择[k]?.OnClick.AddListener(() => 打开前排弟子列表(i));
        }
    }

    // ---- drawing ------------------------------------------------------------------------------------------

    public void 刷新阵容显示(Notification n) => 刷新阵容显示();

    public void 刷新阵容显示()
    {
        // The recall comes first; otherwise the widgets already on the rows would stay beneath the
        // newly drawn ones.
        判断是否发送回收();
        刷新排(Btn前排, 阵容Model.instance.get前排阵容数据());
        刷新排(Btn后排, 阵容Model.instance.get后排阵容数据());
    }

    public void 判断是否发送回收()
    {
        // Looks for an active child with the widget tag in either row, so nothing is posted when
        // no widget is shown, as on a first draw.
        if (new[] { Btn后排, Btn前排 }.Any(r => r != null && r.Children.Any(c => c.ActiveSelf && c.Tag == 格子标签)))
        {
            NotificationCenter.DefaultCenter.PostNotification(this, "回收阵容格子显示");
        }
    }

    private void 刷新排(GameObject? 排, 阵容Model.阵容data[] 格)
    {
        // The id drawn last, so a run of cells yields one widget: ids 7, 7, −1, 9 draw at cells 0
        // and 3. This relies on the model keeping a disciple in one unbroken run.
        var 上一个 = -1;
        for (var c = 0; c < 格.Length && 排 != null; c++)
        {
            // A seated disciple's widget lies over its cells: their empty-seat marks would show through.
            foreach (var 记 in new[] { "加", "空位" })
            {
                排.GetChild(c).FindDeep(记)?.SetActive(格[c].id == -1);
            }

            if (格[c].id != -1 && 格[c].id != 上一个)
            {
                生成指定方格弟子(排, 格[c].id, c);
            }

            if (格[c].id != -1)
            {
                上一个 = 格[c].id;
            }
        }
    }

    /// <summary>The widget of disciple <paramref name="id"/> from cell <paramref name="c"/>: as wide as a cell and
    /// as tall as its cells with the gaps between them.</summary>
    public void 生成指定方格弟子(GameObject 排, int id, int c)
    {
        var k = 弟子Model.instance.get弟子格子数量(id);
        // Pool entries are numbered one above the cell count, so a two-cell disciple uses entry 3.
        // The widget is given the same number below, to go back where it came from.
        if (k < 1 || poolMgr.instance?.获取物体对象(k + 1) is not { } o)
        {
            return;
        }

        var 格 = 排.GetChild(c).Transform;
        var w = 格.SizeDelta.X;
        o.SetParent(排, worldPositionStays: false);
        o.Transform.AnchorMin = 格.AnchorMin;
        o.Transform.AnchorMax = 格.AnchorMax;
        o.Transform.Pivot = 格.Pivot;
        o.Transform.AnchoredPosition = 格.AnchoredPosition;
        // k cells of height w with k − 1 gaps of 5: for w = 100 and k = 2 this is 200 + 10 − 5 =
        // 205.
        o.Transform.SizeDelta = new System.Numerics.Vector2(w, (w * k) + (5 * k) - 5);
        // Cells are fetched by child index, so a widget must come after them; placed earlier, it
        // would shift GetChild(c) onto the wrong object.
        o.SetAsLastSibling();
        var 件 = o.GetComponent<阵容格子按钮C>() ?? o.AddComponent<阵容格子按钮C>();
        件.阵容格子赋值(id, k + 1);
    }

    public void 刷新是否解锁() => 显("TEXT_后排解锁", 资源.等级 < 后排解锁等级);

    // ---- the picker ---------------------------------------------------------------------------------------

    public void 打开前排弟子列表(int c)
    {
        // Setting one row's index clears the other's, since the confirmation tests the front row
        // first and a stale value there would win.
        前排当前选择index = c;
        后排当前选择index = -1;
        打开选择();
    }

    public void 打开后排弟子列表(int c)
    {
        // Level 24 is refused and 25 passes. The notice spells the level out as text, so it has to
        // change along with the constant.
        if (资源.等级 < 后排解锁等级)
        {
            提示("门派等级不够,升级至25级解锁");
            return;
        }

        后排当前选择index = c;
        前排当前选择index = -1;
        打开选择();
    }

    private void 打开选择()
    {
        阵容选择obj?.SetActive(true);
        // Drops the choice left from an earlier opening, both the model's mark and the id here,
        // then shows no tab and no list until a size is picked.
        弟子Model.instance.清除阵容选择选中弟子数据();
        index选择列表 = -1;
        标页签(-1);
        当前选择弟子id = -1;
        刷新弟子列表(-1);
    }

    private void 标页签(int k)
    {
        for (var i = 0; i < 4; i++)
        {
            Btn列表选择[i]?.GameObject.Get("选中")?.SetActive(i == k);
        }
    }

    public void 选择弟子列表(int k)
    {
        index选择列表 = k;
        // The mark and the id are cleared before the list is read again, so a disciple chosen
        // under another size cannot be confirmed from this tab.
        弟子Model.instance.清除阵容选择选中弟子数据();
        标页签(k);
        当前选择弟子id = -1;
        刷新弟子列表(k);
    }

    public void 刷新弟子列表(int k)
    {
        // Shows list k and hides the other three; −1 hides all four and reads nothing.
        for (var i = 0; i < 4; i++)
        {
            显(阵容编辑布局.列表名[i], i == k);
        }

        if (k is >= 0 and < 4)
        {
            列表Init(阵容编辑布局.列表名[k]);
        }
    }

    public void 选择阵容弟子(Notification n)
    {
        当前选择弟子id = 事件id(n);
        // The model's mark is moved before the list is read again, because the rows take their
        // background from it.
        弟子Model.instance.更改弟子阵容点击选择(当前选择弟子id);
        刷新弟子列表(index选择列表);
    }

    public void OnClickBTN_阵容选择确定()
    {
        if (index选择列表 == -1)
        {
            提示("请选择弟子规格");
            return;
        }

        if (当前选择弟子id == -1)
        {
            提示("请选择弟子上阵,若没有弟子请去酒馆转转");
            return;
        }

        var m = 阵容Model.instance;
        var (排, 起) = 前排当前选择index != -1 ? (m.get前排阵容数据(), 前排当前选择index)
            : 后排当前选择index != -1 ? (m.get后排阵容数据(), 后排当前选择index) : (null, -1);
        if (排 == null)
        {
            return;
        }

        // 上阵 repeats the fit test and also refuses a disciple already seated. On refusal the model
        // is unchanged and the picker stays open for another choice.
        if (!m.返回是否可添加弟子(当前选择弟子id, 起, 排) || !m.上阵(当前选择弟子id, 起, 排))
        {
            提示("该弟子不满足格子条件");
            return;
        }

        提示("满足格子条件");
        刷新弟子列表(index选择列表);
        刷新阵容显示();
        阵容选择obj?.SetActive(false);
    }

    public void OnClickBTN_阵容选择返回()
    {
        阵容选择obj?.SetActive(false);
        刷新阵容显示();
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_阵容选择返回": OnClickBTN_阵容选择返回(); break;
            case "BTN_阵容选择确定": OnClickBTN_阵容选择确定(); break;
        }

        base.点击按钮(btn);
    }
}

/// <summary>
/// One seated disciple's widget over its cells, from the widget pool: a tap shows its details and remove buttons
/// (and hides those of the other widgets); remove unseats the disciple and returns the widget at once.
/// </summary>
public sealed class 阵容格子按钮C : Component
{
    public int id弟子 = -1;
    public Button? BTN下阵, BTN格子, BTN详情;
    public int 回收编号;

    protected override void Awake()
    {
        // The screen finds widgets to recall by this tag. Awake runs once per widget, and a reused
        // widget keeps its component, so the listeners below are not added twice.
        GameObject.Tag = 阵容UIBaseNew.格子标签;
        if (GameObject.GetComponent<Image>() is { } 底)
        {
            底.Sprite = 界面图集.面板;
            底.Type = ImageType.Sliced;
            底.Color = Color.White;
        }

        // Child 0 is the name label, and 阵容格子赋值 writes to it by that index; the portrait and
        // buttons made below are added after it.
        if (GameObject.ChildCount > 0 && GameObject.GetChild(0).GetComponent<Text>() is { } 名)
        {
            名.Color = 界面样式.正文色;
            名.FontSize = 28;
            名.标题字(描边: false);
            名.Transform.Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, -14), new System.Numerics.Vector2(170, 40), new System.Numerics.Vector2(0.5f, 1));
        }

        if (GameObject.FindDeep("头像") == null)
        {
            var 像 = 界面搭建.物体("头像", GameObject);
            像.Transform.Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(0, -6), new System.Numerics.Vector2(96, 96), new System.Numerics.Vector2(0.5f, 0.5f));
            像.加图(Color.White, null, 可点: false).PreserveAspect = true;
        }

        BTN下阵 ??= GameObject.FindDeep("BTN下阵")?.GetComponent<Button>() ?? 钮("BTN下阵", "下阵", -1);
        BTN详情 ??= GameObject.FindDeep("BTN详情")?.GetComponent<Button>() ?? 钮("BTN详情", "详情", 1);
        BTN格子 ??= GameObject.GetComponent<Button>();
        BTN下阵?.OnClick.AddListener(弟子下阵);
        BTN格子?.OnClick.AddListener(打开关闭BTN下阵);
        BTN详情?.OnClick.AddListener(打开弟子详情);
        // Heard from creation: a widget drawn and redrawn in one frame must go back to its pool too.
        NotificationCenter.DefaultCenter.AddObserver(this, "回收阵容格子显示");
        NotificationCenter.DefaultCenter.AddObserver(this, "关闭其它格子详情和下阵");
    }

    private Button 钮(string 名, string 字, int 边)
    {
        var b = 界面搭建.按钮(名, GameObject, 字, 边 < 0 ? 按钮样式.主 : 按钮样式.次, 界面搭建.无标签);
        // The sign of 边 picks the side: centres at −44 and 44 with a width of 84 leave a gap of 4
        // between the two buttons.
        b.Transform.Place(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(边 * 44, 12), new System.Numerics.Vector2(84, 50), new System.Numerics.Vector2(0.5f, 0));
        return b;
    }

    /// <summary>
    /// A widget coming back from the pool may have had its buttons open, so they are hidden
    /// whenever it becomes active.
    /// </summary>
    protected override void OnEnable() => 隐藏按钮();

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, "回收阵容格子显示");
        NotificationCenter.DefaultCenter.RemoveObserver(this, "关闭其它格子详情和下阵");
    }

    private void 隐藏按钮()
    {
        BTN下阵?.GameObject.SetActive(false);
        BTN详情?.GameObject.SetActive(false);
    }

    public void 阵容格子赋值(int id, int 回收编号_)
    {
        id弟子 = id;
        回收编号 = 回收编号_;
        var d = 弟子Model.instance.get弟子Data(id);
        if (GameObject.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Value = d.名字 ?? string.Empty;
        }

        if (GameObject.FindDeep("头像")?.GetComponent<Image>() is { } img)
        {
            img.Sprite = 弟子Model.头像(id);
        }
    }

    public void 打开关闭BTN下阵()
    {
        if (BTN下阵 is { GameObject.ActiveSelf: true })
        {
            隐藏按钮();
            return;
        }

        BTN下阵?.GameObject.SetActive(true);
        BTN详情?.GameObject.SetActive(true);
        // With a single seated disciple there is no other widget to close, so nothing is posted.
        if (阵容Model.instance.返回是否可发送关闭其它阵容选择())
        {
            NotificationCenter.DefaultCenter.PostNotification(this, "关闭其它格子详情和下阵", id弟子.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void 关闭其它格子详情和下阵(Notification n)
    {
        // The sender hears its own event too, and the id comparison keeps its buttons open. Data
        // that is no number becomes −1, which hides the buttons of any widget holding a disciple.
        var id = int.TryParse(Convert.ToString(n.data, System.Globalization.CultureInfo.InvariantCulture), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : -1;
        if (id != id弟子)
        {
            隐藏按钮();
        }
    }

    public void 弟子下阵()
    {
        // The model is changed while id弟子 still names this disciple; only then is the widget
        // handed back, after which the pool may give it to another.
        阵容Model.instance.下阵(id弟子);
        回收阵容格子显示();
    }

    public void 回收阵容格子显示(Notification n) => 回收阵容格子显示();

    public void 回收阵容格子显示() => poolMgr.instance?.放回物体对象(回收编号, GameObject);

    public void 打开弟子详情() => UIManager.instance?.叠开<阵容弟子详情UIBaseNew, string>(id弟子.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
