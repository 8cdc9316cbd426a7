/*
 * Builds the page for combining manual pages: a hint, the list of stacks with its empty state, and
 * a result panel that hangs from the root, outside the list's content. 秘诀合成UIBaseNew drives these
 * objects by name, hiding the panel when the screen opens and filling it after a successful
 * synthesis, so a name changed here must change there too.
 */
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Arts;

/// <summary>The local manual synthesis: the page stacks with their counts toward a synthesis and "合成", their empty
/// state, and the result panel with the new manual's framed icon.</summary>
[本地中部模块("秘诀合成", 界面名, 2182, "secret-book")]
public static class 秘诀合成UI布局
{
    public const string 界面名 = "秘诀合成UI";

    [本地界面(界面名, typeof(秘诀合成UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("秘诀合成UI", "秘诀合成");
        // Fixed wording: the count in it decides nothing, as 秘诀管理器.判断当前残本是否可合成 rules on each
        // attempt.
        修炼布局.标签("说明", 内容, new Vector2(0, 470), new Vector2(620, 40), 22, TextAnchor.MiddleCenter, 界面样式.提示字色).Value =
            "集齐十本同名残本即可合成一本秘诀";
        var 列表 = 修炼布局.列表(秘诀合成UIBaseNew.列表名, 内容, new Vector2(0, -30), new Vector2(660, 940), 130, "秘诀残本列表", ["合成武功秘诀"], item =>
        {
            修炼布局.行图(item, 100, 12);
            修炼布局.行字(item, 0, new Vector2(128, -12), new Vector2(300, 40), 28).标题字(描边: false);
            修炼布局.行字(item, 1, new Vector2(128, -56), new Vector2(130, 32), 22, 界面样式.提示字色);
            修炼布局.行字(item, 2, new Vector2(260, -56), new Vector2(170, 32), 22, 界面样式.朱砂字色);
            修炼布局.行字(item, 3, new Vector2(128, -90), new Vector2(320, 28), 20, 界面样式.提示字色);
            修炼布局.行钮(item, 0, "合成", new Vector2(-14, 0), new Vector2(130, 64));
        });
        空状态布局.构建(列表.GameObject.Parent!, "secret-book", "还没有秘诀残本", new Vector2(0, 0));

        var p = 修炼布局.面板("合成提示obj", root, "合成成功", new Vector2(520, 520));
        // This corner close and the confirm button below need distinct names; 点击按钮 accepts both.
        本地整页布局.角关("BTN_关闭合成提示1", p);
        修炼布局.图("IMG_合成秘诀", p, new Vector2(0, 90), 150);
        // Holds two lines: a fixed heading, then the manual's name with its quality in brackets.
        修炼布局.标签("T合成提示", p, new Vector2(0, -50), new Vector2(440, 90), 28, TextAnchor.MiddleCenter).标题字(描边: false);
        修炼布局.钮("BTN_关闭合成提示", p, "确定", new Vector2(0, -170), new Vector2(200, 64), 按钮样式.主);
        return root;
    }
}
