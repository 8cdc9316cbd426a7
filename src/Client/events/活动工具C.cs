using Client.Player;
using Client.Tables;
using Protocol.Home;
using QZNK;
using Rules.Tables;

namespace Client.Events;

/// <summary>
/// The activity calendar: the table of every known activity with its name, kind and text, the disciples' sales
/// blurbs, and today's running activities as the server lists them (255/32). Event features look their activity up
/// here to switch themselves on.
/// </summary>
public sealed class 活动工具C : 场景存储<活动工具C>
{
    /// <summary>What an activity is: the kind the event features test.</summary>
    public enum 活动类型
    {
        酒馆 = 0,
        刷将 = 1,
        下棋 = 2,
        敬酒 = 3,
        血战双倍 = 4,
        三界掉魂 = 5,
        买鸡 = 6,
        吃鸡 = 7,
        郡主出游 = 8,
        累计消费 = 9,
        名山宝藏 = 10,
        小宝猜拳 = 11,
        行舟令礼包 = 12,
        三界掉残章 = 13,
        联盟猜拳 = 14,
        礼包限时购 = 15,
        论剑宝藏 = 16,
        广告点商城 = 17,
    }

    /// <summary>One known activity.</summary>
    public sealed record 活动元(int 活动ID, 活动类型 活动类型, string 活动名字, string 活动字段, string 活动文本);

    /// <summary>
    /// One activity running today. The start and end are kept as moments (<see cref="开始"/>, <see cref="结束"/>)
    /// for the screens' arithmetic and written once as invariant text; the empty record has id 0 and no texts.
    /// </summary>
    public sealed record 活动配置表(int 活动id, DateTime? 开始, DateTime? 结束, int ID1, int ID2)
    {
        /// <summary>The one text form of a moment: to the second, the same on every machine.</summary>
        public const string 时间格式 = "yyyy-MM-dd HH:mm:ss";

        public static readonly 活动配置表 空 = new(0, null, null, 0, 0);

        public string 开始年月日 => 开始?.ToString(时间格式, CultureInfo.InvariantCulture) ?? string.Empty;

        public string 结束年月日 => 结束?.ToString(时间格式, CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public static readonly string 万里活动通用描述 = "活动期间去酒馆痛饮豪饮,即有机会获得他们的魂魄,机会不可错过,各位宗主赶快去酒馆开怀畅饮吧!";
    public static readonly string 皇宫活动通用描述 = "大理公子邀宗主大理皇宫一日游，可随机得到一样皇宫珍宝，大理皇宫分：前宫、大内、金殿，游览到对应地点将奖励一件皇宫重宝噢。注意！大理皇宫可不是天天开放哟；想要得到珍宝可要把握这次机会!";
    public static readonly string 郡主出游活动通用描述 = "热爱游山玩水的敏敏郡主又出游啦，给大家每人都带来一份红包大礼!只要在活动期间花费了灵石(灵玉)，即可在郡主离开后获得15%的灵石返还，每天花费满5000灵石还可额外获得大量培养丹噢!";
    public static readonly string 累计消费活动通用描述 = "活动期间，累计消费灵石(灵玉)到达指定额度，即可获得超重大礼,快去奇遇看一看吧!";
    public static readonly string 巨侠礼包活动通用描述 = "巨侠到访商贾,带来巨侠礼包~活动期间可超低折扣购买!机不可失,宗主可前往[商贾-礼包]页面查看详情!";
    public static readonly string 行舟令礼包活动通用描述 = "运河开通,水路畅通,正是行舟的好时节!活动期间,[商贾-礼包]出售多种行舟令礼包,史低折扣,宗主快去看看吧!";
    public static readonly string 进阶礼包活动通用描述 = "没有高阶的装备怎能惩恶扬善扬名三界？活动期间,[商贾-礼包]出售装备进阶礼包,各种稀有材料一次买齐,宗主快去看看吧!";
    public static readonly string 豪侠礼包活动通用描述 = "豪侠到访商贾,带来豪侠礼包~活动期间可超低折扣购买!机不可失,宗主可前往[商贾-礼包]页面查看详情!";
    public static readonly string 培养礼包活动通用描述 = "培养丹乃培养弟子最重要的道具,为满足对门下重点弟子的培养需要,活动期间[商贾-礼包]带来培养丹礼包,各位宗主赶快去酒馆吧!";
    public static readonly string 飘逸剑神礼包活动通用描述 = "剑圣现世,珍宝来袭，有飘逸剑神的宗主有福啦~活动期间，[商贾-礼包]内限时出售飘逸剑神礼包!";
    public static readonly string 天雕礼包活动通用描述 = "天雕神鸟,重情重义，活动期间，[商贾-礼包]内限时出售天雕礼包,内含大量珍贵玄蛇胆! ";
    public static readonly string 吃鸡活动通用描述 = "蓉蓉近日心情大好,极品叫花鸡新鲜出炉，每天中午12:00-14:00和下午18:00-20:00期间，去奇遇内品尝秘制叫花鸡，每次可获得40点体力噢!";
    public static readonly string 广告商城活动通用描述 = "宝物有价,侠义无价!为回馈各位宗主的支持厚爱,侠义商店限时开张,宗主可使用积累的侠义值兑换各种珍贵道具,机不可失,快去看看吧!未用完的侠义值可于下次兑换";
    public static readonly string 名山掉残章活动通用描述 = "绝世残章现三界！活动期间闯云境即可有机会获得{0}等功法秘籍残章,机会不可错过,赶快去闯云境吧!";
    public static readonly string 名山掉魂魄活动通用描述 = "四大{0}现三界,活动期间闯云境即可有机会获得{1}等魂魄,机会不可错过,赶快去闯云境吧!";
    public static readonly string 论剑掉残章活动通用描述 = "绝世残章再现三界！活动期间参加论道即可有机会获得{0}等功法秘籍残章,机会不可错过,赶快去论道吧!";
    public static readonly string 血战双倍活动通用描述 = "血战福利活动来了~活动期间，参加(血战)守卫襄阳,每闯一定关卡获得的箱子和钥匙为原来的两倍!心动不如行动,快去浴血奋战激情夺宝吧!";
    public static readonly string 买鸡活动通用描述 = "三界名菜“叫花鸡”，鲜醇扑鼻，肉香浓郁。是三界豪侠的挚爱美食，宗主闯荡三界体力乏困，现酒家特惠，购买叫花鸡还额外赠送!活动期间每日购买叫花鸡数量：买1送3，满5再送3，满10再送5，满16再送10！限时特惠，机会有限，快快前往抢购吧！";

    public static readonly Dictionary<int, 活动元> 活动元数据表 = [];

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<活动配置表> 活动配置list = [];
        public bool 是否还有侠客行活动;
        public int 侠客行剩余天数;
        public bool 是否有郡主出游领奖活动;
    }

    private readonly 宿主存储 存 = new();

    public List<活动配置表> 活动配置list { get => 存.活动配置list; set => 存.活动配置list = value; }

    public static readonly Dictionary<int, string> 活动弟子对应销售描述 = [];

    public bool 是否还有侠客行活动 { get => 存.是否还有侠客行活动; set => 存.是否还有侠客行活动 = value; }

    public int 侠客行剩余天数 { get => 存.侠客行剩余天数; set => 存.侠客行剩余天数 = value; }

    public bool 是否有郡主出游领奖活动 { get => 存.是否有郡主出游领奖活动; set => 存.是否有郡主出游领奖活动 = value; }

    private static readonly string 名仙现世文本 = "她是大彻大悟于峨眉山并独创峨眉宗,成为名门开宗祖师!" + 万里活动通用描述;

    /// <summary>The eighteen known activities, once at start-up.</summary>
    public static void 初始化活动元数据()
    {
        if (活动元数据表.Count > 0)
        {
            return;
        }

        void 加(int id, 活动类型 类型, string 名字, string 文本) => 活动元数据表.Add(id, new 活动元(id, 类型, 名字, string.Empty, 文本));
        加(100, 活动类型.酒馆, "名仙现世", 名仙现世文本);
        加(200, 活动类型.下棋, "大理皇宫", 皇宫活动通用描述);
        加(300, 活动类型.郡主出游, "郡主出游", 郡主出游活动通用描述);
        加(400, 活动类型.累计消费, "累计消费", 累计消费活动通用描述);
        加(500, 活动类型.礼包限时购, "巨侠礼包", 巨侠礼包活动通用描述);
        加(600, 活动类型.吃鸡, "吃鸡双倍", 吃鸡活动通用描述);
        加(700, 活动类型.广告点商城, "侠义商店", 广告商城活动通用描述);
        加(800, 活动类型.名山宝藏, "云境宝藏", 名山掉残章活动通用描述);
        加(900, 活动类型.血战双倍, "血战双倍", 血战双倍活动通用描述);
        加(1000, 活动类型.论剑宝藏, "论道宝藏", 论剑掉残章活动通用描述);
        加(1100, 活动类型.买鸡, "买鸡送鸡", 买鸡活动通用描述);
        for (var id = 108; id <= 114; id++)
        {
            加(id, 活动类型.酒馆, "名仙现世", 名仙现世文本);
        }
    }

    /// <summary>The 28 disciples' sales blurbs, once at start-up.</summary>
    public static void 活动弟子对应销售描述_配置方法()
    {
        if (活动弟子对应销售描述.Count > 0)
        {
            return;
        }

        foreach (var (id, 文本) in 销售描述)
        {
            活动弟子对应销售描述.Add(id, 文本);
        }
    }

    private static readonly (int Id, string 文本)[] 销售描述 =
    [
        (1026, "他是天山府开宗祖师!其天赋功法天山剑决凌厉无比,剑气亦可造成伤害。"),
        (1033, "他豪放不羁,他重情重义,他是剑魔功法的继承者,他潇洒写意,道友遍天下"),
        (1012, "他一手创建了重阳天宗,门下弟子过千,实乃泰斗级人物,自创功法先天功境界通天。"),
        (1077, "她创建了古墓宗,门下弟子三个,在三界很少抛头露面,一生和重阳祖师情恨交织,爱而不得,其自创功法玉女清心剑即便是重阳祖师也难以抵挡!"),
        (1016, "数百年前凭一己之力，以绝对的碾压之势独斗数十位高级宗师，可见其造诣之卓绝！"),
        (1011, "“你们一起上吧”他是一代仙界豪侠,结交两位义弟,凭借一手生猛的物理掌法打遍三界,最高战绩曾经打破玄天宗的皇先天罡气。"),
        (1050, "少年凌云志,莫我闻如是,他曾经前途无限,却因情感纠葛使得心爱之人一夜白头。"),
        (1069, "他出身低微,命虽苦痛,却能挣扎生存,浊世黑暗,能不泯良知,经历了万般艰险,能隐忍深沉。"),
        (1041, "他是一代剑法宗师,功法得剑魔真传,拥有较高的初始属性和成长。"),
        (1039, "他每次出场都是一身飘逸白衣,他接近神的境界,因为他已无情。他的剑法，没有人能够描述。因为看到的人都已入土。他的寂寞，无法描述。因为它源自灵魂深处。"),
        (1004, "他来自西方,因喜爱瑶池癞蛤蟆,又修炼一手绝世蛤蟆神功,人送外号老赖。曾经作恶多端,人生最成功的事迹是认了一个三界大侠过神为义子。"),
        (1008, "她没有败于任何人，她只是败给了自己,她练成莲花神功后,功法实则当世第一。"),
        (1007, "他曾经是一个快乐的少年,后来是一个快乐的中年,现在是一个快乐的老头,他就是如此快乐,为了自己陪自己玩,他自创绝学双手奇招,可以偶尔连续攻击两次。"),
        (1046, "她因情仇一夜白头,她心灰意冷远走天山，被称为“银发魔女”,她有一手诡异奇丽的反天山剑法。"),
        (1005, "他曾经贵为仙族帝王,后来放弃一起,成为西方高僧。一生所为难以评价。"),
        (1021, "仙界圣地百花宫的大宫主，拥有绝顶美丽的脸和明亮的眼睛，气质出尘，绝代风华。她的声音灵动、缥缈，不可捉摸，虽然语调冷漠、无情，令人战栗，却又清柔、娇美，摄人魂魄。"),
        (1023, "他的最高成就乃是打败传说中的绝世侠客飞刀之神在仙界仙器谱登上排名,他此生的最大败笔也是被飞刀之神一柄飞刀击败。"),
        (1064, "他是飞刀之神的唯一传人,他的飞刀几乎从不杀人,几乎只用来救人,号称仁爱之刀。"),
        (1032, "他有一个悲惨的童年时代,失去双亲,身中无解寒毒,又被奸人欺骗,跌落山崖,意外获得绝世功法,从此走上开挂人生。"),
        (1059, "她生于终南山下,长于百年古墓。天雕侠侣,绝迹三界,她可能是唯一知晓其中秘密的人了。"),
        (1001, "他孤傲狂放，聪明机智，十六年不曾与爱人相见,自创绝学黯黯销魂拳，与亦师亦友的天雕行侠仗义，惩恶扬善，三界人人称奇。"),
        (1006, "他的功法造诣非凡，擅长奇门遁甲，曾经是功法绝顶的高手之一。"),
        (1000, "他是真正的巨侠,侠之大者,为国为民,就是他的一生写照。"),
        (1086, "她是名族之女,一生爱而不得,终成创宗宗师,成就仙界传奇。"),
        (1051, "他是红花会总舵主,相貌英俊，谈吐风雅，为人谦虚有礼，功法高强。"),
        (1025, "他是个亦正亦邪的高手，十分信守承诺，大部分时间隐居在摩天崖修炼。"),
        (1057, "他拥有一双天生铁手,为人沉着厚重,还能做到气宗不凡,风度翩翩。其天赋功法拥有高触发,高伤害的特色。"),
        (1053, "它是天地间一猿猴,一身雪白皮毛,得天地灵气,剑法已榛化境,无意中教出了一位剑仙徒弟。"),
    ];

    /// <summary>The title of an activity; for the pack sales (500) the pack kind names it.</summary>
    public static string 获取活动标题(int 活动id, int 参数1) => 活动id == 500
        ? 参数1 switch
        {
            1 => "豪侠礼包",
            2 => "行舟令礼包",
            3 => "进阶礼包",
            4 => "天雕礼包",
            5 => "培养礼包",
            6 => "巨侠礼包",
            7 => "飘逸剑神礼包",
            _ => string.Empty,
        }
        : 活动元数据表.TryGetValue(活动id, out var 元) ? 元.活动名字 : string.Empty;

    /// <summary>The text of an activity; a blurb or id the tables do not know gives empty text.</summary>
    public static string 获取活动描述(int 活动id, int 参数1, int 参数2) => 活动id switch
    {
        100 => 活动弟子对应销售描述.GetValueOrDefault(参数1, string.Empty) + "；" + 活动弟子对应销售描述.GetValueOrDefault(参数2, string.Empty) + "。" + 万里活动通用描述,
        200 => 皇宫活动通用描述,
        300 => 郡主出游活动通用描述,
        400 => 累计消费活动通用描述,
        500 => 参数1 switch
        {
            1 => 豪侠礼包活动通用描述,
            2 => 行舟令礼包活动通用描述,
            3 => 进阶礼包活动通用描述,
            4 => 天雕礼包活动通用描述,
            5 => 培养礼包活动通用描述,
            6 => 巨侠礼包活动通用描述,
            7 => 飘逸剑神礼包活动通用描述,
            _ => string.Empty,
        },
        600 => 吃鸡活动通用描述,
        700 => 广告商城活动通用描述,
        800 => 参数1 switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, 名山掉残章活动通用描述, "莲花神功"),
            4 => string.Format(CultureInfo.InvariantCulture, 名山掉魂魄活动通用描述, "公子", 弟子名字(1038)),
            _ => string.Empty,
        },
        900 => 血战双倍活动通用描述,
        1000 => 参数1 switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, 论剑掉残章活动通用描述, "莲花神功"),
            2 => string.Format(CultureInfo.InvariantCulture, 论剑掉残章活动通用描述, "无相无形功"),
            _ => string.Empty,
        },
        1100 => 买鸡活动通用描述,
        _ => string.Empty,
    };

    private static string 弟子名字(int id) => GameConfig.弟子config.ContainsKey(id) ? GameConfig.get弟子元Data(id).名字 : string.Empty;

    /// <summary>The first of today's records with that id, or the empty record.</summary>
    public 活动配置表 get活动配置(int 活动id)
    {
        foreach (var 行 in 活动配置list)
        {
            if (行.活动id == 活动id)
            {
                return 行;
            }
        }

        return 活动配置表.空;
    }

    /// <summary>Whether an activity of this kind runs today.</summary>
    public bool 今日有(活动类型 类型)
    {
        foreach (var 行 in 活动配置list)
        {
            if (活动元数据表.TryGetValue(行.活动id, out var 元) && 元.活动类型 == 类型)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads today's activities (255/32).</summary>
    public bool 读取今日活动列表() => 今日活动列表返回处理(请求通道.提交(活动请求.请求));

    /// <summary>Takes today's list; rows of ids the table does not know are skipped. A failed read toasts
    /// "读取今日活动失败" and keeps yesterday's list and flags.</summary>
    public bool 今日活动列表返回处理(byte[]? reply)
    {
        if (!活动请求.读回复(reply, out var 今日))
        {
            请求通道.提示("读取今日活动失败");
            return false;
        }

        var 新 = new List<活动配置表>(今日.行.Count + 1);
        foreach (var 行 in 今日.行)
        {
            if (活动元数据表.ContainsKey(行.活动id))
            {
                新.Add(new 活动配置表(行.活动id, 数学工具.游戏时钟时间(行.开始), 数学工具.游戏时钟时间(行.结束), 行.ID1, 行.ID2));
            }
        }

        是否有郡主出游领奖活动 = 今日.郡主出游可领;
        if (是否有郡主出游领奖活动)
        {
            新.Add(new 活动配置表(300, null, null, 0, 0));
        }

        活动配置list = 新;
        是否还有侠客行活动 = 今日.侠客行进行中;
        if (是否还有侠客行活动)
        {
            侠客行剩余天数 = 今日.侠客行剩余天数;
        }

        return true;
    }

}
