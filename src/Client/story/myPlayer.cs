/*
 * Keeps one fighter as a flat set of public fields with a single bulk setter. init_myplayer copies
 * its arguments into the scalar fields group by group, with no range or null checks, so the caller
 * answers for the values. The arrays and the template reference are outside that call and must be
 * filled separately, before or after it.
 */
namespace Client.Story;

/// <summary>
/// One fighter of the player's side in the opening fight, as a broad stat record; the fight reads only the id, the
/// name and the HP and inner force of <see cref="panel_gfxn"/>, and carries the rest.
/// </summary>
public sealed class myPlayer
{
    /// <summary>
    /// Id and name start empty rather than null, so reading them before init_myplayer gives an
    /// empty string.
    /// </summary>
    public string myplayer_id = string.Empty;
    public string myplayer_name = string.Empty;
    public int myplayer_level;
    public int myplayer_nowExp;
    public int myplayer_zizhi;
    public int myplayer_tupocc;
    public int myplayer_wuxueJingjie;
    public int myplayer_wuxueJingjie_level;
    public int myplayer_wuxueJingjie_Exp;
    /// <summary>
    /// Starts as four zeros and is not touched by init_myplayer; the caller fills it.
    /// </summary>
    public int[] wxjj_gfxn = new int[4];

    /// <summary>Attack, defence, HP, inner force.</summary>
    public int[] panel_gfxn = new int[4];

    /// <summary>
    /// The eleven cost fields from here to myplayer_costxinxialing are passed to init_myplayer in
    /// this same order. They are adjacent ints, so two swapped arguments still compile.
    /// </summary>
    public int myplayer_costwgsjexp;
    public int myplayer_costwnhp;
    public int myplayer_costwxjh;
    public int myplayer_costslz;
    public int myplayer_costpyd;
    public int myplayer_costgld;
    public int myplayer_costbgjz;
    public int myplayer_costbupin;
    public int myplayer_costgengushi;
    public int myplayer_costyinliang;
    public int myplayer_costxinxialing;
    public int myplayer_qianli;
    public int[] myplayer_jichugfxn = new int[4];
    public int myplayer_tfwglevel;
    /// <summary>
    /// From here to myplayer_yuanfenQk the strings are null until init_myplayer runs, so a reader
    /// must allow for null.
    /// </summary>
    public string? myplayer_wugong1ID;
    public string? myplayer_wugong2ID;
    public string? myplayer_wugong3ID;
    public string? myplayer_zhuangbeiwqID;
    public string? myplayer_zhuangbeiyfID;
    public string? myplayer_zhuangbeispID;
    public string? myplayer_yuanfenQk;
    public int myplayer_tianxing;
    /// <summary>
    /// The order of these six fields differs from init_myplayer, which takes crit, unBlock,
    /// unDodge, unCrit, block, dodge. Match arguments by name, not by the order seen here.
    /// </summary>
    public int myplayer_crit;
    public int myplayer_unCrit;
    public int myplayer_block;
    public int myplayer_unBlock;
    public int myplayer_unDodge;
    public int myplayer_dodge;
    /// <summary>
    /// This field and the seven after it, down to myplaye_critAddDamage, have no argument in
    /// init_myplayer and stay 0 until assigned directly.
    /// </summary>
    public int myplayer_aTou;
    public int myplayer_dTou;
    public int myplayer_mTou;
    public int myplayer_hTou;
    public int myplayer_neiShang;
    public int myplayer_addDamage;
    public int myplayer_reduceDamage;
    /// <summary>
    /// The prefix is spelled without its last r; code that uses the field must spell it the same
    /// way.
    /// </summary>
    public int myplaye_critAddDamage;
    public int myplayer_firstHeavy;
    public int myplayer_firstPulse;
    /// <summary>
    /// Filled from the init_myplayer argument named nowpulse.
    /// </summary>
    public int myplayer_nowPulseId;
    public int[] myplayer_veingfxn = new int[4];
    public int myplayer_closeNorder;
    public int myplayer_herostate;
    public int myplayer_buxuelevel;
    public int myplayer_jiantilevel;
    public int[] myplayer_jiantigfxn = new int[4];
    /// <summary>
    /// Null until assigned directly, since init_myplayer leaves it alone.
    /// </summary>
    public Player? player;

    /// <summary>Stores every argument in its field; the arrays, the eight piercing-to-crit fields and <see cref="player"/> stay.</summary>
    public void init_myplayer(
        string id, string name, int level, int nowExp, int zizhi, int tupocc, int wuxueJingjie, int wuxueJingjie_level,
        int wuxueJingjie_Exp, int costwgsjexp, int costwnhp, int costwxjh, int costslz, int costpyd, int costgld,
        int costbgjz, int costbupin, int costgengushi, int costyinliang, int costxinxialing, int qianli, int tfwglevel,
        string wugong1ID, string wugong2ID, string wugong3ID, string zhuangbeiwqID, string zhuangbeiyfID,
        string zhuangbeispID, string yuanfenQk, int tianxing, int crit, int unBlock, int unDodge, int unCrit, int block,
        int dodge, int firstheavy, int firstpulse, int nowpulse, int closenorder, int herostate, int buxuelevel,
        int jiantilevel)
    {
        (myplayer_id, myplayer_name, myplayer_level, myplayer_nowExp, myplayer_zizhi, myplayer_tupocc) = (id, name, level, nowExp, zizhi, tupocc);
        (myplayer_wuxueJingjie, myplayer_wuxueJingjie_level, myplayer_wuxueJingjie_Exp) = (wuxueJingjie, wuxueJingjie_level, wuxueJingjie_Exp);
        (myplayer_costwgsjexp, myplayer_costwnhp, myplayer_costwxjh, myplayer_costslz, myplayer_costpyd, myplayer_costgld) =
            (costwgsjexp, costwnhp, costwxjh, costslz, costpyd, costgld);
        (myplayer_costbgjz, myplayer_costbupin, myplayer_costgengushi, myplayer_costyinliang, myplayer_costxinxialing) =
            (costbgjz, costbupin, costgengushi, costyinliang, costxinxialing);
        (myplayer_qianli, myplayer_tfwglevel) = (qianli, tfwglevel);
        (myplayer_wugong1ID, myplayer_wugong2ID, myplayer_wugong3ID) = (wugong1ID, wugong2ID, wugong3ID);
        (myplayer_zhuangbeiwqID, myplayer_zhuangbeiyfID, myplayer_zhuangbeispID, myplayer_yuanfenQk) = (zhuangbeiwqID, zhuangbeiyfID, zhuangbeispID, yuanfenQk);
        (myplayer_tianxing, myplayer_crit, myplayer_unBlock, myplayer_unDodge, myplayer_unCrit, myplayer_block, myplayer_dodge) =
            (tianxing, crit, unBlock, unDodge, unCrit, block, dodge);
        (myplayer_firstHeavy, myplayer_firstPulse, myplayer_nowPulseId, myplayer_closeNorder) = (firstheavy, firstpulse, nowpulse, closenorder);
        (myplayer_herostate, myplayer_buxuelevel, myplayer_jiantilevel) = (herostate, buxuelevel, jiantilevel);
    }
}
