namespace Client.Story;

/// <summary>
/// The opening story's screen. Everything stands in "画幅", a 1080×1920 portrait frame scaled onto the 720×1280
/// canvas, so the director's positions are those of that frame (centre origin, y up). Three pages ("第一阶段" with
/// its scenery "Background", "LeftBranch", "RightBranch", "House", "Father"; "第2阶段"; "第三阶段"), the subtitle
/// widgets "字幕0" … "字幕24" (each page's own under the page, 13 to 24 under "字幕层"), the choices and continue
/// buttons, the speed, mute and skip controls, the white-clad hero "白色大侠" and the closing image "开山立派",
/// the fight's objects, and the two fighter templates under "模板".
/// </summary>
public static class 开场剧情布局
{
    public const string 资源路径 = "模块/剧情/A_开场剧情";

    public const float 画幅宽 = 1080;
    public const float 画幅高 = 1920;

    /// <summary>How many subtitle lines the story has.</summary>
    public const int 字幕数 = 25;

    private static readonly Vector2 中 = new(0.5f, 0.5f);
    private static readonly Color 字色 = 界面样式.浅字色;

    [界面布局(资源路径, typeof(开场剧情))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("开场剧情");
        // The ink ground beyond the frame, for windows wider than the portrait frame.
        root.加图(界面样式.墨色);

        var 幅 = 界面搭建.物体("画幅", root).位置(中, Vector2.Zero, new Vector2(画幅宽, 画幅高));
        幅.Transform.LocalScale = new Vector2(720 / 画幅宽, 720 / 画幅宽);

        // The fight's ground lies under the pages; each page covers the next one until it is closed.
        var 战场 = 界面搭建.物体("战场底", 幅);
        战场.铺满();
        战场.加图(Color.White, 界面图集.水墨战场, 可点: false);
        第三页(幅);
        第二页(幅);
        第一页(幅);
        var 字幕层 = 界面搭建.物体("字幕层", 幅);
        字幕层.铺满();
        for (var i = 13; i < 字幕数; i++)
        {
            字幕(i, 字幕层);
        }

        界面搭建.物体("Image_Drama", 幅).铺满();
        白衣大侠(幅);
        战斗物体(幅);
        控制钮(幅);
        结尾(幅);
        模板(幅);
        return root;
    }

    // ---- pages --------------------------------------------------------------------------------------------

    private static GameObject 建页(string 名字, GameObject 幅, Sprite 底图)
    {
        var 页 = 界面搭建.物体(名字, 幅);
        页.铺满();
        var 底 = 界面搭建.物体("Background", 页);
        底.铺满();
        底.加图(Color.White, 底图, 可点: false);
        // A dark band under the subtitles, so the lines read over any scenery.
        var 带 = 界面搭建.物体("字幕底", 页).位置(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(画幅宽, 500));
        var 图 = 带.加图(Color.White, 可点: false);
        图.GradientTop = 界面样式.墨色.WithAlpha(0);
        图.GradientBottom = 界面样式.墨色.WithAlpha(0.92f);
        return 页;
    }

    private static void 第一页(GameObject 幅)
    {
        var 页 = 建页("第一阶段", 幅, 界面图集.水墨背景);
        // The family's pavilion, a lantern lit under its eaves.
        var 屋 = 界面搭建.物体("House", 页, "UI图");
        屋.加图(Color.White, 亭画.图, 可点: false);
        屋.位置(中, new Vector2(-60, 120), new Vector2(420, 420));
        var 灯 = 界面搭建.图标("灯", 屋, "paper-lantern", 90, 界面样式.金色.WithAlpha(0.85f));
        灯.GameObject.位置(中, new Vector2(0, -40), new Vector2(90, 90));
        var 左 = 界面搭建.图标("LeftBranch", 页, "bamboo", 460, 界面样式.墨色);
        左.GameObject.位置(new Vector2(0, 1), new Vector2(150, -330), new Vector2(460, 460));
        左.GameObject.Transform.LocalRotation = -12;
        var 右 = 界面搭建.图标("RightBranch", 页, "bamboo", 400, 界面样式.墨色);
        右.GameObject.位置(new Vector2(1, 1), new Vector2(-140, -260), new Vector2(400, 400));
        右.GameObject.Transform.LocalScale = new Vector2(-1, 1);
        var 父 = 人像("Father", 页, 剧情人物.父亲, 220);
        父.位置(中, new Vector2(260, 80), new Vector2(220, 220));
        var 名 = 界面搭建.文本("称呼", 父, "父亲", 34, 界面搭建.无标签);
        名.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(220, 50));
        名.标题字().Color = 字色;

        var 我 = 人像("我", 页, 剧情人物.我, 360);
        我.位置(中, new Vector2(0, 560), new Vector2(320, 320));
        我.GetComponent<CanvasGroup>()!.Alpha = 0;

        var 性别 = 界面搭建.物体("性别选择", 页).位置(中, new Vector2(0, -250), new Vector2(560, 170));
        性别钮("男按钮", 性别, "男", -150);
        性别钮("女按钮", 性别, "女", 150);
        继续钮("Btn继续", 页);
        for (var i = 0; i <= 5; i++)
        {
            字幕(i, 页);
        }
    }

    private static void 第二页(GameObject 幅)
    {
        var 页 = 建页("第2阶段", 幅, 界面图集.水墨远景);
        var 塔 = 界面搭建.图标("远塔", 页, "pagoda", 300, 界面样式.夜色.WithAlpha(0.95f));
        塔.GameObject.位置(中, new Vector2(330, 380), new Vector2(300, 300));
        var 月 = 界面搭建.图标("月", 页, "moon", 150, 界面样式.纸色上.WithAlpha(0.8f));
        月.GameObject.位置(中, new Vector2(-330, 720), new Vector2(150, 150));
        var 竹 = 界面搭建.图标("竹林", 页, "bamboo", 520, 界面样式.墨色.WithAlpha(0.85f));
        竹.GameObject.位置(new Vector2(0, 0.5f), new Vector2(120, 60), new Vector2(520, 520));
        继续钮("Btn继续2", 页);
        for (var i = 6; i <= 10; i++)
        {
            字幕(i, 页);
        }
    }

    private static void 第三页(GameObject 幅)
    {
        var 页 = 建页("第三阶段", 幅, 界面图集.水墨背景);
        // Where the continue buttons stand, below the figures and above the lines.
        var 选 = 界面搭建.物体("出手选择", 页).位置(中, new Vector2(0, 继续高), new Vector2(700, 110));
        选择钮("帮助按钮", 选, "出手相助", 按钮样式.主, -170);
        选择钮("不帮助按钮", 选, "袖手旁观", 按钮样式.次, 170);
        for (var i = 11; i <= 12; i++)
        {
            字幕(i, 页);
        }
    }

    private static void 白衣大侠(GameObject 幅)
    {
        var 侠 = 人像("白色大侠", 幅, 剧情人物.剑客, 460);
        侠.位置(中, new Vector2(0, 330), new Vector2(460, 460));
        var 名 = 界面搭建.文本("称呼", 侠, 开场剧情.剑客名字, 40, 界面搭建.无标签);
        名.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(460, 60));
        名.标题字().Color = 界面样式.金色;
        侠.SetActive(false);
        继续钮("Btn继续3", 幅);
    }

    // ---- controls -----------------------------------------------------------------------------------------

    private static void 控制钮(GameObject 幅)
    {
        var 速 = 界面搭建.按钮("加速按钮", 幅, string.Empty, 按钮样式.次);
        速.GameObject.位置(new Vector2(0, 1), new Vector2(130, -70), new Vector2(200, 80));
        var 速字 = 速.GameObject.GetChild(0);
        速字.Name = "T加速";
        速字.GetComponent<Text>()!.Value = "1倍速度";
        速字.GetComponent<Text>()!.FontSize = 32;
        速.GameObject.SetActive(false);

        var 静 = 界面搭建.按钮("静音按钮", 幅, string.Empty, 按钮样式.次);
        静.GameObject.位置(new Vector2(1, 1), new Vector2(-330, -70), new Vector2(90, 80));
        界面搭建.图标("喇叭", 静.GameObject, "speaker", 52, 界面样式.正文色).GameObject.位置(中, Vector2.Zero, new Vector2(52, 52));
        var 斜 = 界面搭建.物体("红斜杠", 静.GameObject).位置(中, Vector2.Zero, new Vector2(70, 8));
        斜.加图(界面样式.朱砂, 可点: false).CornerRadius = 4;
        斜.Transform.LocalRotation = 45;
        斜.SetActive(false);
        静.GameObject.SetActive(false);

        var 跳 = 界面搭建.按钮("跳过按钮", 幅, "跳过", 按钮样式.次);
        跳.GameObject.位置(new Vector2(1, 1), new Vector2(-130, -70), new Vector2(200, 80));
        跳.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 32;
        跳.GameObject.SetActive(false);
    }

    private static void 结尾(GameObject 幅)
    {
        var 终 = 界面搭建.物体("开山立派", 幅);
        终.铺满();
        终.加图(Color.White, 界面图集.水墨背景, 可点: true);
        终.AddComponent<CanvasGroup>().Alpha = 0;
        var 印 = 界面搭建.物体("印", 终).位置(中, new Vector2(0, 120), new Vector2(260, 260));
        印.加图(界面样式.朱砂, 可点: false).CornerRadius = 18;
        var 字 = 界面搭建.文本("印文", 印, "宗", 170, 界面搭建.无标签);
        字.标题字(描边: false).Color = 界面样式.纸色上;
        var 题 = 界面搭建.文本("题字", 终, "开山立派", 150, 界面搭建.无标签);
        题.GameObject.位置(中, new Vector2(0, -160), new Vector2(900, 200));
        题.标题字().Color = 界面样式.金色;
        终.SetActive(false);
    }

    // ---- the fight's objects --------------------------------------------------------------------------------

    private static void 战斗物体(GameObject 幅)
    {
        var 远 = new Vector2(50000, 50000);
        界面搭建.物体("RoundNum", 幅).位置(中, 远, new Vector2(10, 10));
        界面搭建.物体("HitOneSkill", 幅).位置(中, 远, new Vector2(10, 10));
        界面搭建.物体("HitAllSkill", 幅).位置(中, 远, new Vector2(10, 10));
        var 斩 = 界面搭建.图标("HitOneNormal", 幅, "quick-slash", 200, 界面样式.纸色上);
        斩.GameObject.位置(中, 远, new Vector2(200, 200));

        var 画布 = 界面搭建.物体("canvas画布", 幅);
        画布.铺满();

        var 横幅 = 界面搭建.物体("AssistantSkill", 幅).位置(中, 远, new Vector2(420, 110));
        横幅.加切片图(界面图集.标题栏, 可点: false);
        var 横字 = 界面搭建.文本("文字", 横幅, string.Empty, 52, 界面搭建.无标签);
        横字.标题字().Color = 界面样式.标题字色;

        var 先 = 界面搭建.物体("FightFirst", 幅).位置(中, Vector2.Zero, new Vector2(120, 120));
        先.加图(界面样式.朱砂, 界面图集.圆钮, 可点: false);
        界面搭建.文本("文字", 先, "先", 64, 界面搭建.无标签).标题字(描边: false).Color = 界面样式.纸色上;
        先.SetActive(false);

        // Under the helper's seat.
        var 助 = 界面搭建.文本("Assistant", 幅, "助阵", 40, 界面搭建.无标签);
        助.GameObject.位置(中, 助阵座 - new Vector2(0, (座高 / 2) + 40), new Vector2(200, 60));
        助.标题字().Color = 界面样式.金色;
        助.GameObject.SetActive(false);

        var 回合 = 界面搭建.文本("AssistantRound", 幅, string.Empty, 56, 界面搭建.无标签);
        回合.GameObject.位置(中, new Vector2(0, 860), new Vector2(360, 90));
        回合.标题字().Color = 界面样式.金色;
        回合.GameObject.SetActive(false);

        // The white wipe stands below the frame (its top at the frame's foot) and is pushed up through it.
        var 白 = 界面搭建.物体("白屏转场", 幅);
        白.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(画幅宽 + 200, 5760), new Vector2(0.5f, 1));
        var 白图 = 白.加图(Color.White, 可点: false);
        白图.GradientTop = new Color(1, 1, 1, 0);
        白图.GradientBottom = new Color(1, 1, 1, 0);
        var 中段 = 界面搭建.物体("中段", 白).位置(中, Vector2.Zero, new Vector2(画幅宽 + 200, 3200));
        中段.加图(new Color(0.98f, 0.97f, 0.94f, 1), 可点: false);
        白.SetActive(false);
    }

    // ---- the fighter templates ----------------------------------------------------------------------------

    // Large enough for the faces to read as people at a glance; a side's seats stand a card and a little apart.
    public const float 座宽 = 480;
    public const float 座高 = 420;
    public const float 像边 = 250;

    /// <summary>How far each side's column stands from the middle: the cards fill the frame's width, a band apart.</summary>
    public const float 列心 = 270;

    /// <summary>The first row's height in the fight: under the top bar and the round, with a bubble's room above.</summary>
    public const float 首排高 = 455;

    /// <summary>How much a caster swells for an art, how far it draws back at most and how far it strikes.</summary>
    public const float 出招放大 = 1.12f;

    public const float 蓄势距 = 80;
    public const float 出招距 = 200;

    /// <summary>
    /// The helper's seat, alone in the band below the two rows with a bubble's room above it, as far in as lets it
    /// swell and draw back for its art inside the frame.
    /// </summary>
    public static readonly Vector2 助阵座 = new((画幅宽 / 2) - (座宽 * 出招放大 / 2) - 蓄势距, -570);

    /// <summary>
    /// Before the fight the figures stand at this share of their size, so that five of them, two bubbles, the
    /// continue button and the lines all fit the frame; they come into the fight at full size.
    /// </summary>
    public const float 对白比例 = 0.7f;

    /// <summary>The first row's height before the fight: the tallest figure's bubble just under the top bar.</summary>
    public const float 对白首排高 = 543;

    /// <summary>The height of the continue buttons and of the help choice.</summary>
    public const float 继续高 = -410;

    /// <summary>A speech bubble, over its card's top edge and as large at every size of the card.</summary>
    public static readonly Vector2 话框 = new(340, 130);

    public const float 话框间隙 = 10;

    private static void 模板(GameObject 幅)
    {
        var 藏 = 界面搭建.物体("模板", 幅, UI基类.Tag不检查);
        藏.铺满();
        战斗座("左侧战斗预制体", 藏);
        // The right seat is the left one mirrored: the fight signs its moves and marks by the blow's direction.
        战斗座("右侧战斗预制体", 藏).Transform.LocalScale = new Vector2(-1, 1);
        藏.SetActive(false);
    }

    /// <summary>
    /// A fighter's seat: a parchment card with the portrait, the name and "hp"; the marks its fighter unit plays over it;
    /// the speech bubble "Talk" above. The numbers and the death mark are anchored past the card's right edge, so
    /// the unit's fixed offsets land on the card for either side.
    /// </summary>
    private static GameObject 战斗座(string 名字, GameObject 父)
    {
        var 座 = 界面搭建.物体(名字, 父).位置(中, Vector2.Zero, new Vector2(座宽, 座高));
        座.AddComponent<CanvasGroup>();

        var 底 = 界面搭建.物体("bottom", 座);
        底.铺满();
        底.加切片图(界面图集.面板, 可点: false);
        底.AddComponent<CanvasGroup>();

        // The glows of the fighter's states tint the card under its face, name and blood, which stay legible.
        光环("airwall", 座, 界面样式.翠色, "aura");
        光环("ReduceDamage", 座, Color.FromBytes(0x64, 0xB2, 0xFF), "concentration-orb");
        光环("AddDamage", 座, 界面样式.朱砂, "flame");

        var 像 = 头像布局.构建("头像", 座, 像边);
        像.位置(中, new Vector2(0, 64), new Vector2(像边, 像边));

        var 名 = 界面搭建.文本("name", 座, string.Empty, 40, 界面搭建.无标签);
        名.GameObject.位置(中, new Vector2(0, -95), new Vector2(座宽 - 30, 46));
        名.标题字(描边: false).Color = 界面样式.正文色;
        var 血 = 界面搭建.文本("hp", 座, string.Empty, 38, 界面搭建.无标签);
        血.GameObject.位置(中, new Vector2(0, -145), new Vector2(座宽 - 30, 42));
        // Ink, so it still reads while the card is dimmed for a skill.
        血.Color = 界面样式.正文色;

        var 技 = 界面搭建.文本("SkillName", 座, string.Empty, 48, 界面搭建.无标签);
        技.GameObject.位置(中, new Vector2(0, 座高 / 2 + 42), new Vector2(400, 68));
        技.标题字().Color = 界面样式.金色;
        技.GameObject.SetActive(false);

        var 助 = 界面搭建.物体("Assistant", 座).位置(new Vector2(0, 1), new Vector2(44, -26), new Vector2(104, 48));
        助.加图(界面样式.青铜, 可点: false).CornerRadius = 8;
        界面搭建.文本("文字", 助, "助阵", 32, 界面搭建.无标签).Color = 界面样式.正文色;
        助.SetActive(false);

        var 败 = 标记("lose", 座, "败", 界面样式.朱砂, 80, Vector2.Zero, 印章: true);
        败.Transform.AnchorMin = 败.Transform.AnchorMax = new Vector2(0.5f + (200 / 座宽), 0.6f);
        标记("格挡tx", 座, "格挡", 界面样式.青铜, 32, Vector2.Zero, 印章: true);
        界面搭建.物体("挡字", 座.Get("格挡tx")).铺满();
        var 透 = 标记("touji", 座, "破防", 界面样式.朱砂, 32, new Vector2(0, 80), 印章: true);
        var 透光 = 界面搭建.图标("touji1", 透, "crossed-slashes", 80, 界面样式.纸色上);
        透光.GameObject.位置(中, Vector2.Zero, new Vector2(80, 80));
        标记("crit", 座, "暴击", 界面样式.金色, 52, new Vector2(0, 60), 印章: false);
        标记("neishang", 座, "内伤", 界面样式.朱砂, 30, new Vector2(0, -60), 印章: true);
        var 闪 = 标记("dodge", 座, "闪避", 界面样式.翠色, 50, new Vector2(0, 60), 印章: false);
        var 影 = 界面搭建.图标("Child", 闪, "wind-slap", 80, 界面样式.纸色上.WithAlpha(0.8f));
        影.GameObject.位置(中, Vector2.Zero, new Vector2(80, 80));
        影.GameObject.SetActive(false);
        标记("rebound", 座, "反弹", 界面样式.青铜, 50, new Vector2(0, 60), 印章: false);

        var 生 = 标记("Relive", 座, "复活", 界面样式.翠色, 50, new Vector2(0, 60), 印章: false);
        生.SetActive(true);
        生.GetComponent<CanvasGroup>()!.Alpha = 0;
        for (var k = 0; k < 3; k++)
        {
            var 加 = 界面搭建.文本("+ (" + k.ToString(CultureInfo.InvariantCulture) + ")", 生, "+", 44, 界面搭建.无标签);
            加.GameObject.位置(中, new Vector2(-70 + (k * 70), -60 - (k % 2 * 20)), new Vector2(60, 60));
            加.Color = 界面样式.翠色;
            加.Outline = 界面样式.描边色;
            加.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        }

        数字("damage", 座, 界面样式.浅字色, 56);
        数字("CritText", 座, 界面样式.金色, 68);

        弹字("AddSliver", 座, "gold-nuggets", 界面样式.浅字色).SetActive(false);
        弹字("AddYuanBao", 座, "crystal-shine", 界面样式.金色).SetActive(false);
        var 打 = 界面搭建.图标("MoneyAttack", 座, "receive-money", 70, 界面样式.金色);
        打.GameObject.位置(中, new Vector2(0, 80), new Vector2(70, 70));
        打.GameObject.SetActive(false);

        // Its foot stands on the card's top edge, so it grows upwards and never over the card.
        var 话 = 界面搭建.物体("Talk", 座);
        话.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, 话框间隙), 话框, new Vector2(0.5f, 0));
        话.加切片图(界面图集.浅吐司, 可点: false);
        var 话字 = 界面搭建.文本("文字", 话, string.Empty, 30, 界面搭建.无标签);
        话字.GameObject.Transform.OffsetMin = new Vector2(22, 10);
        话字.GameObject.Transform.OffsetMax = new Vector2(-22, -10);
        话字.Wrap = true;
        话字.Color = 界面样式.正文色;
        话.SetActive(false);
        return 座;
    }

    private static void 光环(string 名字, GameObject 座, Color 色, string 图标)
    {
        var 环 = 界面搭建.物体(名字, 座);
        环.铺满(-14);
        var 图 = 环.加切片图(界面图集.面板, 可点: false);
        图.Color = 色.WithAlpha(0.55f);
        var 标 = 界面搭建.图标("图", 环, 图标, 60, 色);
        标.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(60, 60));
        环.AddComponent<CanvasGroup>().Alpha = 0;
    }

    private static GameObject 标记(string 名字, GameObject 座, string 字, Color 色, float 字号, Vector2 位置, bool 印章)
    {
        var 标 = 界面搭建.物体(名字, 座).位置(中, 位置, new Vector2(印章 ? 字号 * 字.Length + 30 : 200, 字号 + 24));
        if (印章)
        {
            标.加图(色, 可点: false).CornerRadius = 10;
        }

        var t = 界面搭建.文本("字", 标, 字, 字号, 界面搭建.无标签);
        t.标题字(描边: !印章).Color = 印章 ? 界面样式.纸色上 : 色;
        标.AddComponent<CanvasGroup>();
        标.SetActive(false);
        return 标;
    }

    private static void 数字(string 名字, GameObject 座, Color 色, float 字号)
    {
        var t = 界面搭建.文本(名字, 座, string.Empty, 字号, 界面搭建.无标签);
        t.GameObject.位置(中, new Vector2(-120, 0), new Vector2(240, 80));
        t.GameObject.Transform.AnchorMin = t.GameObject.Transform.AnchorMax = new Vector2(0.5f + (240 / 座宽), 0.55f);
        t.标题字().Color = 色;
        t.GameObject.SetActive(false);
    }

    private static GameObject 弹字(string 名字, GameObject 座, string 图标, Color 色)
    {
        var o = 界面搭建.物体(名字, 座).位置(中, new Vector2(0, 110), new Vector2(200, 56));
        界面搭建.图标("图", o, 图标, 48, 色).GameObject.位置(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(48, 48));
        var t = 界面搭建.文本("Num", o, string.Empty, 40, 界面搭建.无标签);
        t.GameObject.Transform.OffsetMin = new Vector2(60, 0);
        t.标题字().Color = 色;
        return o;
    }

    // ---- small pieces ---------------------------------------------------------------------------------------

    private static void 字幕(int i, GameObject 父)
    {
        var t = 界面搭建.文本("字幕" + i.ToString(CultureInfo.InvariantCulture), 父, string.Empty, 46, 界面搭建.无标签);
        t.GameObject.位置(中, new Vector2(0, -520), new Vector2(960, 66));
        t.标题字().Color = 字色;
        t.GameObject.SetActive(false);
    }

    private static GameObject 人像(string 名字, GameObject 父, string 人物, float 边)
    {
        var o = 界面搭建.物体(名字, 父).位置(中, Vector2.Zero, new Vector2(边, 边));
        var 框 = 界面搭建.物体("品质框", o);
        框.铺满();
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        // The face "脸" is the picture the story swaps (the player's, as a man or a woman).
        var 脸 = 界面搭建.物体("脸", o);
        脸.铺满(边 * 头像布局.内边);
        脸.加图(Color.White, 剧情人物.头像(人物, 边), 可点: false);
        o.AddComponent<CanvasGroup>();
        return o;
    }

    private static void 性别钮(string 名字, GameObject 父, string 字, float x)
    {
        var b = 界面搭建.按钮(名字, 父, 字, 按钮样式.次);
        b.GameObject.位置(中, new Vector2(x, 0), new Vector2(150, 150));
        if (b.TargetGraphic is Image img)
        {
            img.Sprite = 界面图集.圆钮;
            img.Type = ImageType.Simple;
            b.GameObject.Name = 名字;
        }

        var t = b.GameObject.GetChild(0).GetComponent<Text>()!;
        t.FontSize = 64;
        t.标题字();
        b.GameObject.GetChild(0).Name = 字 + "按钮图";
        var 勾 = 界面搭建.物体(字 + "对勾", b.GameObject).位置(new Vector2(0.5f, 0), new Vector2(0, -24), new Vector2(56, 56));
        勾.加图(界面样式.金色, SpriteLibrary.GameIcon("check-mark"), 可点: false).PreserveAspect = true;
        勾.SetActive(false);
        父.SetActive(false);
    }

    private static void 选择钮(string 名字, GameObject 父, string 字, 按钮样式 样式, float x)
    {
        var b = 界面搭建.按钮(名字, 父, 字, 样式);
        b.GameObject.位置(中, new Vector2(x, 0), new Vector2(300, 100));
        b.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 38;
        父.SetActive(false);
    }

    private static void 继续钮(string 名字, GameObject 父)
    {
        var b = 界面搭建.按钮(名字, 父, "继 续", 按钮样式.主);
        b.GameObject.位置(中, new Vector2(0, 继续高), new Vector2(280, 96));
        b.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 38;
        b.GameObject.SetActive(false);
    }
}
