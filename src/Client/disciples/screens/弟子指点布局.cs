using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The experience-scroll screen's layout: the disciple, the scroll count, the experience bar "经验slider"
/// with "now经验" / "max经验", and the buttons "提升1级" and "提升5级".</summary>
public static class 弟子指点布局
{
    public const string 资源路径 = "模块/弟子/B_弟子指点";

    [界面布局(资源路径, typeof(弟子指点C))]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子指点", "经验卷升级");
        var 卡 = 纸卡("人物卡", root, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(680, 480));
        头像("头像框", 卡, new Vector2(0.5f, 1), new Vector2(0, -120), 180);
        字("弟子名字", 卡, string.Empty, 34, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(600, 50), 墨字, TextAnchor.MiddleCenter);
        字("T经验卷", 卡, "拥有经验卷:", 26, new Vector2(0.5f, 1), new Vector2(-70, -305), new Vector2(180, 40), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
        字("弟子经验卷", 卡, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(130, -305), new Vector2(200, 40), 玉字, TextAnchor.MiddleLeft);
        进度条布局.构建("经验slider", 卡, 玉字, 8, 6, tag: 界面搭建.无标签, 槽色: 界面样式.墨色).GameObject
            .位置(new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(600, 34));
        字("T经验标", 卡, "经验", 24, new Vector2(0.5f, 1), new Vector2(-190, -420), new Vector2(80, 36), 漆边, TextAnchor.MiddleRight, 界面搭建.无标签);
        字("now经验", 卡, string.Empty, 24, new Vector2(0.5f, 1), new Vector2(-94, -420), new Vector2(160, 36), 墨字, TextAnchor.MiddleRight);
        字("T斜线", 卡, "/", 24, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(28, 36), 墨字, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("max经验", 卡, string.Empty, 24, new Vector2(0.5f, 1), new Vector2(94, -420), new Vector2(160, 36), 墨字, TextAnchor.MiddleLeft);

        // What scrolls do, on a card of its own between the disciple and the buttons, with the reason when this
        // disciple cannot use them.
        var 说明 = 纸卡("说明卡", root, new Vector2(0.5f, 1), new Vector2(0, -760), new Vector2(680, 300));
        var 图 = 界面搭建.图标("经验卷图", 说明, "scroll-unfurled", 界面样式.大图标, 漆边 with { A = 0.7f });
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(界面样式.大图标, 界面样式.大图标));
        字("T经验卷说明", 说明, "经验卷可直接提升弟子等级，一次一级或五级", 24, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(600, 40), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("T无记录", 说明, "此弟子不可用经验卷升级", 26, new Vector2(0.5f, 1), new Vector2(0, -226), new Vector2(600, 44), 界面样式.朱砂字色, TextAnchor.MiddleCenter);
        var 一 = 按钮("提升1级", root, "提升1级", 朱砂, 32);
        一.Transform.Place(new Vector2(0.5f, 0), new Vector2(-160, 100), new Vector2(280, 90), new Vector2(0.5f, 0));
        var 五 = 按钮("提升5级", root, "提升5级", 铜金, 32);
        五.Transform.Place(new Vector2(0.5f, 0), new Vector2(160, 100), new Vector2(280, 90), new Vector2(0.5f, 0));
        // A padlock on each while the disciple cannot use scrolls (the card above says why).
        foreach (var b in new[] { 一, 五 })
        {
            b.GameObject.GetChild(0).Transform.OffsetMin = new Vector2(44, 0);
            var 锁 = 界面搭建.图标("锁", b.GameObject, 图标表.操作["锁"], 34, 界面样式.禁用字色);
            锁.GameObject.位置(new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(34, 34));
            锁.GameObject.SetActive(false);
        }
        return root;
    }
}
