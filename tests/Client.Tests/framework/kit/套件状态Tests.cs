/*
 * Checks how the kit's widgets change their look with state: title bars and round buttons under a
 * popup's veil, locked and disabled buttons, greyed labels and toasts. The veil tests put a screen
 * in the default layer, switch a popup on or off and step the host before reading the alpha held
 * by 框饰隐藏C, because the hiding is settled during a frame. 框饰透明度 gathers those alphas for the kit's
 * own chrome, counting an object without the component as fully shown.
 */
using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework.Kit;

[并行安全]
public class 套件状态Tests : 框架测试场景
{
    [Fact]
    public void A_popup_veil_hides_the_chrome_it_lies_over_until_the_last_veil_over_it_goes()
    {
        var 屏 = 面板布局.构建("屏", "门派", new Vector2(600, 900));
        屏.SetParent(层(UI层级.默认));
        var (页, _) = 面板布局.弹层("页", 屏, new Vector2(400, 300), "提示");
        // The popup starts hidden so that the first reading shows the chrome with no veil over it.
        页.SetActive(false);
        var 二 = 面板布局.构建("二", "再一层", new Vector2(400, 300));
        二.SetParent(层(UI层级.默认));
        二.SetActive(false);
        Host.Step();

        // The two values are the title bar and close button of 屏. The popup lies inside 屏 too, so
        // the parent filter keeps its title bar out of the list.
        Assert.Equal([1f, 1f], 框饰透明度(屏, 只看: "面板"));

        页.SetActive(true);
        Host.Step();
        Assert.Equal([0f, 0f], 框饰透明度(屏, 只看: "面板"));
        Assert.Equal([1f], 框饰透明度(页)); // the popup's own title bar stays

        // 二 joined the layer after 屏, so its veil lies over both the screen and the popup, and now
        // the popup's bar must go as well.
        二.SetActive(true);
        Host.Step();
        Assert.Equal([0f], 框饰透明度(页));
        页.SetActive(false);
        Host.Step();
        Assert.Equal([0f, 0f], 框饰透明度(屏, 只看: "面板")); // still under the second veil

        二.SetActive(false);
        Host.Step();
        Assert.Equal([1f, 1f], 框饰透明度(屏, 只看: "面板"));
        Assert.NotNull(屏.Get("遮罩").GetComponent<弹层遮罩C>());
    }

    [Fact]
    public void A_screen_title_standing_on_its_own_is_chrome_the_veil_hides()
    {
        var 屏 = 界面搭建.全屏("仙法屏");
        屏.SetParent(层(UI层级.默认));
        // Both labels carry the same text, but only this one goes through 标题字(). The plain label
        // must end up without a hiding component at all.
        var 标题 = 界面搭建.文本("标题", 屏, "仙法", 44).标题字();
        var 说明 = 界面搭建.文本("说明", 屏, "仙法", 26);
        var (页, _) = 面板布局.弹层("页", 屏, new Vector2(400, 300), "精研");
        页.SetActive(true);
        Host.Step();

        Assert.Equal(0f, 标题.GameObject.GetComponent<框饰隐藏C>()!.Alpha);
        Assert.Null(说明.GameObject.GetComponent<框饰隐藏C>());
    }

    [Fact]
    public void A_bar_a_screen_declares_chrome_hides_with_its_back_button_under_a_veil_and_returns_after()
    {
        var 屏 = 界面搭建.全屏("经验卷屏");
        屏.SetParent(层(UI层级.默认));
        var 栏 = 界面搭建.物体("标题栏", 屏);
        栏.加图(界面样式.标题栏色, 可点: false);
        界面搭建.按钮("关闭按钮", 栏, "返回", 按钮样式.次);
        var 别 = 界面搭建.物体("卡", 屏);
        别.加图(界面样式.面板色, 可点: false);
        // The bar has a plain fill instead of the kit's title bar picture, so it has to be
        // declared as chrome. 卡 is filled the same way but not declared, and the veil leaves it
        // alone.
        弹层遮罩C.声明框饰(栏);
        var (页, _) = 面板布局.弹层("页", 屏, new Vector2(400, 300), "参悟");
        页.SetActive(true);
        Host.Step();

        Assert.Equal(0f, 栏.GetComponent<框饰隐藏C>()!.Alpha);
        Assert.Null(别.GetComponent<框饰隐藏C>());
        页.SetActive(false);
        Host.Step();
        Assert.Equal(1f, 栏.GetComponent<框饰隐藏C>()!.Alpha);
    }

    [Fact]
    public void A_popup_veil_hides_the_screens_round_home_button_with_its_glyph_but_not_a_red_dot_knob()
    {
        var 屏 = 面板布局.构建("屏", "门派", new Vector2(600, 900));
        屏.SetParent(层(UI层级.默认));
        var 主页 = 面板布局.主页按钮(屏);
        var 红点 = 界面搭建.物体("红点", 屏);
        // The dot uses the round 圆钮 picture, so a round shape alone must not be enough to count as
        // chrome.
        红点.加图(界面样式.红点色, 界面图集.圆钮, 可点: false);
        var (页, _) = 面板布局.弹层("页", 屏, new Vector2(400, 300), "提示");
        // The popup is used as built, without SetActive(true), and its veil must already work
        // after one step.
        Host.Step();

        Assert.Equal(0f, 主页.GameObject.GetComponent<框饰隐藏C>()!.Alpha);
        Assert.Null(红点.GetComponent<框饰隐藏C>());
        // The glyph is drawn within the button's hiding group.
        Assert.DoesNotContain(Host.DrawList.Commands, c => c.Owner?.GameObject == 主页.GameObject.Get("图标") && c.Color.A > 0);

        页.SetActive(false);
        Host.Step();
        Assert.Equal(1f, 主页.GameObject.GetComponent<框饰隐藏C>()!.Alpha);
        // Reads the draw commands as well as the component, since the glyph is a child object and
        // must come back along with its button.
        Assert.Contains(Host.DrawList.Commands, c => c.Owner?.GameObject == 主页.GameObject.Get("图标") && c.Color.A > 0);
    }

    [Fact]
    public void A_locked_module_button_is_stone_with_a_padlock_and_its_reason_and_opens_again()
    {
        var 父 = new GameObject("父");
        var b = 模块按钮布局.构建("论剑", 父, "论剑");
        // The name and the lock text are found by position, child 0 and child 1, so the layout
        // must keep that order.
        var 名 = b.GameObject.GetChild(0).GetComponent<Text>()!;
        var 锁 = b.GameObject.GetChild(1).GetComponent<Text>()!;
        var 图 = b.GameObject.Get<Image>("图标");
        // Kept so that unlocking can be shown to restore this very glyph in place of the padlock.
        var 原图 = 图.Sprite;

        模块按钮布局.设锁定(b, true, "(10级开放)");
        Assert.Same(界面图集.按钮(按钮样式.禁用), ((Image)b.TargetGraphic!).Sprite);
        Assert.Equal(界面样式.禁用字色, 名.Color);
        Assert.Equal("(10级开放)", 锁.Value);
        Assert.Equal(界面样式.正文色, 锁.Color);
        Assert.Same(SpriteLibrary.GameIcon(图标表.操作["锁"]), 图.Sprite);
        Assert.True(b.Interactable); // a press still says why
        Assert.True(Engine.LegibilityAudit.Contrast(界面样式.禁用字色, 界面样式.禁用底色) >= 4.5);

        模块按钮布局.设锁定(b, false);
        Assert.Same(界面图集.按钮(按钮样式.主), ((Image)b.TargetGraphic!).Sprite);
        // Unlocking without a reason must also clear the old one, or "(10级开放)" would stay on an
        // open button.
        Assert.Equal(string.Empty, 锁.Value);
        Assert.Same(原图, 图.Sprite);
    }

    [Fact]
    public void A_disabled_kit_button_carries_a_padlock_that_goes_when_it_is_available_again()
    {
        var b = 界面搭建.按钮("领取", new GameObject("行"), "领取", 按钮样式.主);
        // The padlock does not exist until the button is first disabled. Afterwards it is kept and
        // switched off, so the last check finds it inactive, not missing.
        Assert.Null(b.GameObject.Find("锁标"));
        b.换样式(按钮样式.禁用);
        Assert.True(b.GameObject.Get("锁标").ActiveSelf);
        b.换样式(按钮样式.主);
        Assert.False(b.GameObject.Get("锁标").ActiveSelf);
    }

    [Fact]
    public void A_greyed_label_turns_the_dark_disabled_letters_whatever_its_own_colour()
    {
        // Placed in a real layer because the test reads draw commands, and the step after
        // Interactable changes lets the label turn grey.
        var b = 界面搭建.按钮("合成", 层(UI层级.默认), "合成", 按钮样式.主);
        b.Interactable = false;
        Host.Step();
        var 字 = b.GameObject.GetChild(0).GetComponent<Text>()!;
        Assert.True(字.Greyed);
        // Narrowed to this label's own text commands; at least one must use the disabled colour,
        // and others may differ.
        var 画 = Host.DrawList.Commands.Where(c => c.Owner == 字 && c.Kind == Engine.Rendering.DrawKind.Text && c.Text == "合成").ToList();
        Assert.Contains(画, c => c.Color == Graphic.DisabledText);
    }

    [Fact]
    public void A_toast_is_a_dark_pill_whose_every_kind_reads_light_on_it()
    {
        var 吐司 = 弹窗布局.构建();
        Assert.Same(界面图集.吐司, 吐司.Get<Image>("底图").Sprite);
        foreach (var 类 in new[] { 提示类别.提示, 提示类别.成功, 提示类别.失败 })
        {
            // Each kind's letter colour is measured against 墨色, so a new colour for one kind has
            // to keep a contrast of 4.5 on that dark ground.
            Assert.True(Engine.LegibilityAudit.Contrast(弹窗C.样式(类).字, 界面样式.墨色) >= 4.5, 类.ToString());
        }
    }

    // The alpha each kit title bar and close button under the object is drawn with (its own hiding group).
    private static List<float> 框饰透明度(GameObject 根, string? 只看 = null) =>
        [.. 根.SelfAndDescendants()
            .Where(o => o.GetComponent<Image>() is { } i && 弹层遮罩C.是框饰(i.Sprite) && (只看 == null || o.Parent?.Name == 只看))
            .Select(o => o.GetComponent<框饰隐藏C>()?.Alpha ?? 1f)];
}
