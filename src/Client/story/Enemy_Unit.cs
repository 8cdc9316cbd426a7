namespace Client.Story;

/// <summary>
/// One enemy fighter of the opening fight, as a broad stat record; the fight reads only the id, the name, the HP and
/// inner force of <see cref="panel_gfxn"/> and the first art id, and carries the rest.
/// </summary>
public sealed class Enemy_Unit
{
    public string enemyplayer_id = string.Empty;
    public string enemyplayer_name = string.Empty;
    public int enemyplayer_side;
    public int enemyplayer_pos;
    public int enemyplayer_level;
    public int enemyplayer_wuxueJingjie;
    public int enemyplayer_wuxueJingjie_level;
    public int enemyplayer_wuxueJingjie_Exp;
    public int[] wxjj_gfxn = new int[4];

    /// <summary>Attack, defence, HP, inner force.</summary>
    public int[] panel_gfxn = new int[4];

    public int enemyplayer_tfwglevel;
    public string enemyplayer_wugong1ID = string.Empty;
    public int enemyplayer_wugong1Rate;
    public int enemyplayer_wugong1Int;
    public int enemyplayer_wugong1Type;
    public string? enemyplayer_wugong2ID;
    public string? enemyplayer_wugong3ID;
    public string? enemyplayer_zhuangbeiwqID;
    public string? enemyplayer_zhuangbeiyfID;
    public string? enemyplayer_zhuangbeispID;
    public string? enemyplayer_yuanfenQk;
    public int enemyplayer_tianxing;
    public int enemyplayer_crit;
    public int enemyplayer_unCrit;
    public int enemyplayer_dodge;
    public int enemyplayer_unDodge;
    public int enemyplayer_block;
    public int enemyplayer_unBlock;
    public int enemyplayer_relive;
    public int enemyplayer_aTou;
    public int enemyplayer_dTou;
    public int enemyplayer_mTou;
    public int enemyplayer_hTou;
    public int enemyplayer_neiShang;
    public int enemyplayer_addDamage;
    public int enemyplayer_reduceDamage;
    public int enemyplayer_critAddDamage;
}
