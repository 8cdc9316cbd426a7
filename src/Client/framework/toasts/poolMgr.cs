namespace Client.Framework;

/// <summary>
/// The pool of often shown and recycled elements, nine kinds: 0 toast popup, 1 tavern draw text, 2 to 5 lineup
/// pieces of one to four cells, 6 adventure disciple picture, 7 reward text, 8 martial insight line.
/// </summary>
public class poolMgr : 场景组件<poolMgr>
{
    public GameObject? 弹窗obj;
    public GameObject? text酒馆获得;
    public GameObject? BTN阵容一格;
    public GameObject? BTN阵容两格;
    public GameObject? BTN阵容三格;
    public GameObject? BTN阵容四格;
    public GameObject? IMG弟子闯关;
    public GameObject? Text奖励显示;
    public GameObject? Text武功参悟;

    public Queue<GameObject> 弹窗队列 = new();
    public Queue<GameObject> text酒馆获得队列 = new();
    public Queue<GameObject> BTN阵容一格队列 = new();
    public Queue<GameObject> BTN阵容两格队列 = new();
    public Queue<GameObject> BTN阵容三格队列 = new();
    public Queue<GameObject> BTN阵容四格队列 = new();
    public Queue<GameObject> IMG弟子闯关队列 = new();
    public Queue<GameObject> Text奖励显示队列 = new();
    public Queue<GameObject> Text武功参悟队列 = new();

    /// <summary>The object handed out last.</summary>
    public GameObject? obj;

    public const int 种类数 = 9;

    protected override void Awake() => instance = this;

    /// <summary>Creates the pool with its templates as a root of <paramref name="scene"/>.</summary>
    public static poolMgr 创建(Scene scene)
    {
        var go = new GameObject("poolMgr");
        var pool = new poolMgr
        {
            弹窗obj = Resources.Load(弹窗布局.资源路径),
            text酒馆获得 = 文字模板("text酒馆获得"),
            BTN阵容一格 = 阵容模板("BTN阵容一格", 1),
            BTN阵容两格 = 阵容模板("BTN阵容两格", 2),
            BTN阵容三格 = 阵容模板("BTN阵容三格", 3),
            BTN阵容四格 = 阵容模板("BTN阵容四格", 4),
            IMG弟子闯关 = 图模板("IMG弟子闯关"),
            Text奖励显示 = 文字模板("Text奖励显示"),
            Text武功参悟 = 文字模板("Text武功参悟"),
        };
        go.AddComponent(pool);
        scene.AddRoot(go);
        return pool;
    }

    /// <summary>
    /// Takes the oldest idle copy of a kind and shows it, or makes a new copy of the kind's template (a new toast is
    /// put under the 系统 layer; other kinds are left for the caller to place). Null for an unknown kind.
    /// </summary>
    public GameObject? 获取物体对象(int 编号)
    {
        var (模板, 队列) = 种类(编号);
        if (队列 == null)
        {
            Log.Error($"poolMgr 没有第 {编号} 种物体");
            return null;
        }

        while (队列.Count > 0)
        {
            var idle = 队列.Dequeue();
            if (idle.IsAlive)
            {
                idle.SetActive(true);
                obj = idle;
                return idle;
            }
        }

        if (模板 == null)
        {
            Log.Error($"poolMgr 第 {编号} 种物体没有模板");
            return null;
        }

        var parent = 编号 == 0 ? 界面基类.所属管理器(GameObject)?.获取层级父物体(UI层级.系统) : null;
        obj = GameObject.Instantiate(模板, parent);
        return obj;
    }

    /// <summary>Hides the object and queues it for reuse; unknown kinds are ignored.</summary>
    public void 放回物体对象(int 编号, GameObject 物体对象)
    {
        var (_, 队列) = 种类(编号);
        if (队列 == null || 物体对象 == null)
        {
            return;
        }

        物体对象.SetActive(false);

        // Queued twice, one copy would be handed to two callers at once.
        if (!队列.Contains(物体对象))
        {
            队列.Enqueue(物体对象);
        }
    }

    private (GameObject? 模板, Queue<GameObject>? 队列) 种类(int 编号) => 编号 switch
    {
        0 => (弹窗obj, 弹窗队列),
        1 => (text酒馆获得, text酒馆获得队列),
        2 => (BTN阵容一格, BTN阵容一格队列),
        3 => (BTN阵容两格, BTN阵容两格队列),
        4 => (BTN阵容三格, BTN阵容三格队列),
        5 => (BTN阵容四格, BTN阵容四格队列),
        6 => (IMG弟子闯关, IMG弟子闯关队列),
        7 => (Text奖励显示, Text奖励显示队列),
        8 => (Text武功参悟, Text武功参悟队列),
        _ => (null, null),
    };

    protected override void OnCloned(Component original, CloneMap map)
    {
        弹窗队列 = new();
        text酒馆获得队列 = new();
        BTN阵容一格队列 = new();
        BTN阵容两格队列 = new();
        BTN阵容三格队列 = new();
        BTN阵容四格队列 = new();
        IMG弟子闯关队列 = new();
        Text奖励显示队列 = new();
        Text武功参悟队列 = new();
    }

    private static GameObject 文字模板(string 名字)
    {
        var o = 界面搭建.物体(名字);
        o.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        o.加文本(string.Empty, 24);
        return o;
    }

    private static GameObject 阵容模板(string 名字, int 格数)
    {
        const float 格边 = 110;
        var o = 界面搭建.物体(名字);
        o.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(格边 * 格数, 格边));
        var bg = o.加图(界面样式.格子色);
        o.AddComponent<Button>().TargetGraphic = bg;
        界面搭建.文本("名字", o, string.Empty, 22, 界面搭建.无标签);
        return o;
    }

    private static GameObject 图模板(string 名字)
    {
        var o = 界面搭建.物体(名字);
        o.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        o.加图(Color.White, SpriteLibrary.FramedIcon(图标表.操作["弟子"], -1), 可点: false);
        return o;
    }
}
