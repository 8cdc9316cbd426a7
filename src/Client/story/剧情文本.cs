namespace Client.Story;

/// <summary>The opening story's words: its subtitle lines, the dialogue of its people and the fight's script.</summary>
public static class 剧情文本
{
    /// <summary>The 25 subtitle lines, by index: page one 0-5, page two 6-10, page three 11-13, the epilogue 14-24.</summary>
    public static readonly string[] 字幕 =
    [
        "那一年，江湖风雨飘摇。",
        "你生在山脚一户人家，是爹娘唯一的——",
        "父亲常说：习武之人，先修心，后修身。",
        "可一场大火，烧尽了你的家园。",
        "你倒在废墟之中，意识渐渐模糊……",
        "再睁眼时，你已重生于另一个江湖。",
        "一位无名老人立在你的身旁。",
        "他说，他看得见你的命数。",
        "他说，你此番重生，是为开宗立派而来。",
        "话音未落，林中忽然杀气四起——",
        "三个黑影，已将你们团团围住！",
        "老人低声道：小友，可愿与老夫联手？",
        "出手，还是不出手？",
        "……",
        "一道白影破空而至，剑光如雪。",
        "白衣剑客收剑而立，向老人深深一揖。",
        "当年若非前辈相救，便没有今日的他。",
        "老人笑道：你今日救下的，是未来的宗主。",
        "剑客看了你一眼，飘然而去。",
        "老人将一卷残破的秘籍交到你手中。",
        "江湖路远，门派须由你亲手立起。",
        "收弟子，传武学，护一方百姓。",
        "从今往后，你便是一派之主。",
        "去吧，让江湖记住你的名字！",
        "开宗立派，就在今日。",
    ];

    /// <summary>The old man's lines while the story waits, then (the fourth) his answer to the first shadow.</summary>
    public static readonly string[] 老人对白 = ["莫慌，有老夫在。", "看清他们的步法。", "小友，稍后自有分晓。", "就凭你们几个？"];

    /// <summary>The first shadow's words.</summary>
    public static readonly string[] 黑衣人对白 = ["老东西，把那小子交出来！"];

    /// <summary>The reinforcement's warning before the villainess comes.</summary>
    public const string 魔姬将至 = "魔姬大人到了，你们死定了！";

    /// <summary>The swordsman's line when he arrives, late.</summary>
    public const string 剑客到来 = "萧白衣：前辈，晚辈来迟了，此人交给我！";

    /// <summary>The fight's script: a pause tag, or actor|kind|target blocks of seven fields.</summary>
    public static readonly string[] 战斗脚本 =
    [
        "ES179|1|MS1002*45*0*0*0*0*0",
        "MS1002|1|ES179*30*0*0*0*0*0",
        "ES1001|1|ES36*55*0*0*0*0*0",
        "ES36|1|MS1001*1*0*0*0*0*0",
        "ES105|2|MS1002*56*0*0*0*0*0$MS1001*580*0*0*0*0*1",
        "MS1002|2|MS1001*101*0*0*0*0*0",
        "ES179|1|MS1002*0*0*1*0*0*0",
        "MS1001|1|ES36*532*1*0*0*0*0",
        "MS1002|1|ES36*90*0*0*0*0*0",
        "ES179|1|MS1002*42*0*0*0*0*0",
        "MS1002|2|MS1001*0*0*0*0*0*0",
        "ES1001|1|ES36*51*0*0*0*0*0",
        "ES36|1|MS1001*1*0*0*0*0*0",
        "MS1002|2|ES179*641*0*0*0*0*1$ES36*230*0*0*0*0*1",
        "wait1",
        "ES10|2|MS1001*4856*0*0*0*0*0$MS1002*885*0*0*0*0*1",
        "wait2",
        "wait3",
        "ES10|2|MS1003*212*0*0*0*0*0",
        "wait4",
        "MS1003|1|ES10*99999*1*0*0*0*1",
        "wait5",
        "wait6",
    ];
}
