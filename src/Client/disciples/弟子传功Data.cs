/*
 * Carries the amounts of one pass-on preview from the reply to the code that shows them. 从回复值
 * picks the reply's values by position, narrows them and hands them to the constructor, which
 * copies each into the property of the same name. The id comes from the caller, not from the
 * reply. No amount is computed or checked on the way, and the properties stay writable afterwards.
 * 有变化 starts false and is left for other code to raise.
 */
namespace Client.Disciples;

/// <summary>What dissolving one disciple in a pass-on yields, as the preview reply gives it.</summary>
public class 弟子传功Data
{
    /// <summary>
    /// Parameter order is the reply order: after 弟子ID, 传功弟子贡献经验 takes value 0 and the last one,
    /// 获得阅历, takes value 36. Nearly all are int, so swapping two of them still compiles and
    /// silently puts amounts under the wrong names; change this list and 从回复值 together.
    /// </summary>
    public 弟子传功Data(int 弟子ID, int 传功弟子贡献经验, int 高人指点经验, int 升级卷_10级, int 获得魂魄, int 魂魄精华, int 修为精华, int 舍利子, int 获得培养丹, int 获得功力点, int 武学心得, int 闭关卷轴, int 丹药, int 喝茶潜力, int 扬善令, int 惩恶令, int 熟练度, int 行侠令, int 根骨石, int 返茶丹, int 声望贴, long 银两, int 阅历, int 易筋断骨丸, int 血召旗, int 阴阳续脉丹, int 闭关卷轴碎片, int 闭关心得, int 经脉进阶石, int 觉醒令, int 闭关手记, int 五行修为, int 威望令, int 传记令, int 升级卷_11级, int 阵法心得, int 淬阵精华, int 获得阅历)
    {
        this.弟子ID = 弟子ID;
        this.传功弟子贡献经验 = 传功弟子贡献经验;
        this.高人指点经验 = 高人指点经验;
        this.升级卷_10级 = 升级卷_10级;
        this.获得魂魄 = 获得魂魄;
        this.魂魄精华 = 魂魄精华;
        this.修为精华 = 修为精华;
        this.舍利子 = 舍利子;
        this.获得培养丹 = 获得培养丹;
        this.获得功力点 = 获得功力点;
        this.武学心得 = 武学心得;
        this.闭关卷轴 = 闭关卷轴;
        this.丹药 = 丹药;
        this.喝茶潜力 = 喝茶潜力;
        this.扬善令 = 扬善令;
        this.惩恶令 = 惩恶令;
        this.熟练度 = 熟练度;
        this.行侠令 = 行侠令;
        this.根骨石 = 根骨石;
        this.返茶丹 = 返茶丹;
        this.声望贴 = 声望贴;
        this.银两 = 银两;
        this.阅历 = 阅历;
        this.易筋断骨丸 = 易筋断骨丸;
        this.血召旗 = 血召旗;
        this.阴阳续脉丹 = 阴阳续脉丹;
        this.闭关卷轴碎片 = 闭关卷轴碎片;
        this.闭关心得 = 闭关心得;
        this.经脉进阶石 = 经脉进阶石;
        this.觉醒令 = 觉醒令;
        this.闭关手记 = 闭关手记;
        this.五行修为 = 五行修为;
        this.威望令 = 威望令;
        this.传记令 = 传记令;
        this.升级卷_11级 = 升级卷_11级;
        this.阵法心得 = 阵法心得;
        this.淬阵精华 = 淬阵精华;
        this.获得阅历 = 获得阅历;
    }

    /// <summary>The id the preview was read for.</summary>
    public int 弟子ID { get; set; }

    public int 传功弟子贡献经验 { get; set; }

    public int 高人指点经验 { get; set; }

    public int 升级卷_10级 { get; set; }

    public int 获得魂魄 { get; set; }

    public int 魂魄精华 { get; set; }

    public int 修为精华 { get; set; }

    public int 舍利子 { get; set; }

    public int 获得培养丹 { get; set; }

    public int 获得功力点 { get; set; }

    public int 武学心得 { get; set; }

    public int 闭关卷轴 { get; set; }

    public int 丹药 { get; set; }

    public int 喝茶潜力 { get; set; }

    public int 扬善令 { get; set; }

    public int 惩恶令 { get; set; }

    public int 熟练度 { get; set; }

    public int 行侠令 { get; set; }

    public int 根骨石 { get; set; }

    public int 返茶丹 { get; set; }

    public int 声望贴 { get; set; }

    /// <summary>
    /// Value 20 of the reply and the one amount kept as long; the others are cast to int, so a
    /// total above 2,147,483,647 fits only here.
    /// </summary>
    public long 银两 { get; set; }

    /// <summary>
    /// Value 21, held apart from 获得阅历, which is value 36; neither is added to the other here.
    /// </summary>
    public int 阅历 { get; set; }

    public int 易筋断骨丸 { get; set; }

    public int 血召旗 { get; set; }

    public int 阴阳续脉丹 { get; set; }

    public int 闭关卷轴碎片 { get; set; }

    public int 闭关心得 { get; set; }

    public int 经脉进阶石 { get; set; }

    public int 觉醒令 { get; set; }

    public int 闭关手记 { get; set; }

    public int 五行修为 { get; set; }

    public int 威望令 { get; set; }

    public int 传记令 { get; set; }

    /// <summary>
    /// Value 33, far from 升级卷_10级 at value 2, because the place in the reply sets the order, not
    /// the likeness of names.
    /// </summary>
    public int 升级卷_11级 { get; set; }

    public int 阵法心得 { get; set; }

    public int 淬阵精华 { get; set; }

    public int 获得阅历 { get; set; }

    /// <summary>Tells the pass-on screen to read the preview again instead of reusing this one.</summary>
    public bool 有变化;

    /// <summary>A preview from the reply's 37 values, in reply order.</summary>
    public static 弟子传功Data 从回复值(int 弟子ID, IReadOnlyList<long> 值) => new(
            弟子ID,
            (int)值[0],
            (int)值[1],
            (int)值[2],
            (int)值[3],
            (int)值[4],
            (int)值[5],
            (int)值[6],
            (int)值[7],
            (int)值[8],
            (int)值[9],
            (int)值[10],
            (int)值[11],
            (int)值[12],
            (int)值[13],
            (int)值[14],
            (int)值[15],
            (int)值[16],
            (int)值[17],
            (int)值[18],
            (int)值[19],
            值[20],
            (int)值[21],
            (int)值[22],
            (int)值[23],
            (int)值[24],
            (int)值[25],
            (int)值[26],
            (int)值[27],
            (int)值[28],
            (int)值[29],
            (int)值[30],
            (int)值[31],
            (int)值[32],
            (int)值[33],
            (int)值[34],
            (int)值[35],
            (int)值[36]);
}
