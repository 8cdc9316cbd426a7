using QZNK;

namespace Client.Player;

/// <summary>
/// The avatar widget: draws a face from a gender (1 male, 2 female; -1 random) and seven part indices by showing
/// one option picture in each of the gender's seven groups over its body. The structure comes from
/// <see cref="玩家头像布局"/>.
/// </summary>
public class 玩家头像C : UI基类
{
    public int 玩家性别 = 1;
    public int 脸型序号;
    public int 眼睛序号;
    public int 眉毛序号;
    public int 头发序号;
    public int 鼻子序号;
    public int 嘴巴序号;
    public int 胡子序号;

    public GameObject? 男身体;
    public GameObject? 女身体;

    /// <summary>The seven groups of option pictures of each gender, in part order.</summary>
    public readonly GameObject?[] 男部位组 = new GameObject?[7];
    public readonly GameObject?[] 女部位组 = new GameObject?[7];

    protected override void 界面创建()
    {
        男身体 = GameObject.FindDeep("男身体");
        女身体 = GameObject.FindDeep("女身体");
        for (var i = 0; i < 7; i++)
        {
            男部位组[i] = GameObject.FindDeep("男" + 捏脸C.部位名[i] + "组");
            女部位组[i] = GameObject.FindDeep("女" + 捏脸C.部位名[i] + "组");
        }
    }

    public override void 数据填充()
    {
    }

    public int[] 序号 => [脸型序号, 眼睛序号, 眉毛序号, 头发序号, 鼻子序号, 嘴巴序号, 胡子序号];

    /// <summary>Stores the face and draws it; gender -1 draws a random one (the seven indices from the shared generator, in part order).</summary>
    public void 设置头像数据(int 性别, int 脸型, int 眼睛, int 眉毛, int 头发, int 鼻子, int 嘴巴, int 胡子)
    {
        执行创建();
        玩家性别 = 性别;
        (脸型序号, 眼睛序号, 眉毛序号, 头发序号, 鼻子序号, 嘴巴序号, 胡子序号) = (脸型, 眼睛, 眉毛, 头发, 鼻子, 嘴巴, 胡子);
        if (性别 == -1)
        {
            // The gender comes from the general random source, the parts from the shared generator.
            玩家性别 = 普通随机.范围(1, 3);
            var 组 = 玩家性别 == 1 ? 男部位组 : 女部位组;
            var k = new int[7];
            for (var i = 0; i < 7; i++)
            {
                k[i] = 数学工具.通用随机数(0, 组[i]?.ChildCount ?? 0);
            }

            (脸型序号, 眼睛序号, 眉毛序号, 头发序号, 鼻子序号, 嘴巴序号, 胡子序号) = (k[0], k[1], k[2], k[3], k[4], k[5], k[6]);
        }

        初始化头像();
    }

    /// <summary>The face in the eight bytes the server keeps: seven parts, then the gender.</summary>
    public void 设置头像数据(ReadOnlySpan<byte> 脸) =>
        设置头像数据(脸.Length > 7 ? 脸[7] : 1, 脸.Length > 0 ? 脸[0] : 0, 脸.Length > 1 ? 脸[1] : 0, 脸.Length > 2 ? 脸[2] : 0,
            脸.Length > 3 ? 脸[3] : 0, 脸.Length > 4 ? 脸[4] : 0, 脸.Length > 5 ? 脸[5] : 0, 脸.Length > 6 ? 脸[6] : 0);

    /// <summary>Draws the stored face. An index the pictures do not have (a face from another build) shows the nearest option.</summary>
    public void 初始化头像()
    {
        执行创建();
        var 男 = 玩家性别 == 1;
        男身体?.SetActive(男);
        女身体?.SetActive(!男);
        var 组 = 男 ? 男部位组 : 女部位组;
        var 序 = 序号;
        for (var i = 0; i < 7; i++)
        {
            if (组[i] is { } g)
            {
                显示一项(g, 序[i]);
            }
        }

        // Only the gender's own groups are shown.
        foreach (var g in 男 ? 女部位组 : 男部位组)
        {
            g?.SetActive(false);
        }

        foreach (var g in 组)
        {
            g?.SetActive(true);
        }
    }

    /// <summary>Hides every child of a group and shows child k, clamped to the children there are; returns the index shown.</summary>
    public static int 显示一项(GameObject 组, int k)
    {
        var n = 组.ChildCount;
        if (n == 0)
        {
            return -1;
        }

        k = Math.Clamp(k, 0, n - 1);
        for (var j = 0; j < n; j++)
        {
            组.GetChild(j).SetActive(j == k);
        }

        return k;
    }
}

/// <summary>
/// The portrait's structure: "男身体" and "女身体", then for each gender the seven groups "男脸型组" … "女胡子组",
/// each holding one picture per option, all stacked in one square.
/// </summary>
public static class 玩家头像布局
{
    /// <summary>Builds the portrait under <paramref name="parent"/>; with <paramref name="控件"/> it carries its own <see cref="玩家头像C"/>.</summary>
    public static GameObject 构建(string 名字, GameObject parent, float 边, bool 控件 = true)
    {
        var root = 界面搭建.物体(名字, parent, 控件 ? UI基类.Tag不检查 : null);
        root.Transform.Size = new Vector2(边, 边);
        foreach (var 性别 in new[] { 1, 2 })
        {
            var g = 性别 == 1 ? "男" : "女";
            var 身体 = 界面搭建.物体(g + "身体", root);
            身体.铺满();
            身体.加图(Color.White, 脸谱画师.身体(性别), 可点: false);
            身体.SetActive(性别 == 1);
        }

        foreach (var 性别 in new[] { 1, 2 })
        {
            var g = 性别 == 1 ? "男" : "女";
            var 数 = 脸谱画师.选项数(性别);
            for (var 部位 = 0; 部位 < 7; 部位++)
            {
                var 组 = 界面搭建.物体(g + 捏脸C.部位名[部位] + "组", root);
                组.铺满();
                for (var k = 0; k < 数[部位]; k++)
                {
                    var 项 = 界面搭建.物体(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 组);
                    项.铺满();
                    项.加图(Color.White, 脸谱画师.部件(性别, 部位, k), 可点: false);
                    项.SetActive(k == 0);
                }

                组.SetActive(性别 == 1);
            }
        }

        if (控件)
        {
            root.AddComponent<玩家头像C>();
        }

        return root;
    }
}
