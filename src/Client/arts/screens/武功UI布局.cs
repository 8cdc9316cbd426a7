using Client.Equipment;

namespace Client.Arts.Screens;

/// <summary>The owned-arts list: two grade tabs with their counts, a scrolling list of the arts of the chosen grade
/// and the action panel of the chosen art with the entries to comprehension, refinement and decomposition.</summary>
public static class 武功UI布局
{
    public const string 资源路径 = "模块/武功/A_武功";
    public const float 列表宽 = 640;

    [界面布局(资源路径, typeof(武功UIC))]
    public static GameObject 构建()
    {
        var root = 功能布局件.整页("武功", "仙法");
        // two small entries at the title bar's left: the manuals and the art fragments
        var 秘诀 = 界面搭建.按钮("武功秘诀", root, "秘诀", 按钮样式.次, UI基类.Tag大功能按钮);
        秘诀.Transform.Place(new Vector2(0, 1), new Vector2(16, -28), new Vector2(100, 60), new Vector2(0, 1));
        界面搭建.按钮("武功残章", root, "残章", 按钮样式.次, UI基类.Tag二级功能按钮).Transform.Place(new Vector2(0, 1), new Vector2(124, -28), new Vector2(100, 60), new Vector2(0, 1));

        var 页签 = 页签栏布局.构建("页签栏", root, 列表宽, ("查看甲", "甲级仙法"), ("查看乙", "乙级仙法"));
        页签.Transform.AnchoredPosition = new Vector2(0, -120);
        数量(页签.Get("查看甲"), "T甲武功数量");
        数量(页签.Get("查看乙"), "T乙武功数量");

        var 列表 = 装备管理布局.列表(root, "武功列表", new Vector2(0, -196), new Vector2(列表宽, 780));
        // the list stretches down to the bottom of the area it is given
        列表.Transform.AnchorMin = new Vector2(0.5f, 0);
        列表.Transform.AnchorMax = new Vector2(0.5f, 1);
        列表.Transform.OffsetMin = new Vector2(-列表宽 / 2, 40);
        列表.Transform.OffsetMax = new Vector2(列表宽 / 2, -196);
        滚动列表尾图.加上(列表, "secret-book", "挑战名山、集齐残章, 可得更多仙法");

        操作面板(root);
        return root;
    }

    private static void 数量(GameObject 页签, string 名字)
    {
        var t = 界面搭建.文本(名字, 页签, string.Empty, 22);
        t.Color = 界面样式.正文色;
        t.GameObject.Transform.Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(70, 40), new Vector2(1, 0.5f));
    }

    private static void 操作面板(GameObject root)
    {
        var (面板, 框) = 面板布局.弹层("操作面板", root, new Vector2(560, 420), "仙法操作");
        功能布局件.角上关闭("关闭操作面板", 框);
        var 名 = 界面搭建.文本("T选中武功", 框, string.Empty, 30);
        名.RichText = true;
        名.Color = 界面样式.正文色;
        名.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(500, 50), new Vector2(0.5f, 1));
        var 名字 = new[] { ("武功参悟", "参悟"), ("武功精研", "精研"), ("武功分解", "分解") };
        for (var i = 0; i < 名字.Length; i++)
        {
            var b = 界面搭建.按钮(名字[i].Item1, 框, 名字[i].Item2, 按钮样式.主, UI基类.Tag二级功能按钮);
            b.Transform.Place(new Vector2(0.5f, 0), new Vector2((i - 1) * 170, 90), new Vector2(150, 80), new Vector2(0.5f, 0));
        }

        面板.SetActive(false);
    }
}
