/*
 * Holds a disciple template as public fields. init_player sets the id, name, quality, tfwgId and
 * boatProb together; the numbers, the arrays and the two other strings keep their defaults until
 * assigned directly.
 */
namespace Client.Story;

/// <summary>A disciple template carried by a fighter record; the opening fight does not read it.</summary>
public sealed class Player : Component
{
    public string? player_id;
    public string? player_name;
    public string? player_quality;
    public string? player_tfwgId;
    public string? player_yfId;
    public int player_Expa;
    public int player_Expb;
    public int player_Expc;
    public int[] player_gfxn = new int[4];
    public float[] player_grow = new float[4];
    public string xingzhouDiZi_Soul = string.Empty;
    public string? boatProb;
    public string introduction = string.Empty;
    public int CloseDoorPractice_Nature;

    /// <summary>
    /// The argument bp lands in boatProb.
    /// </summary>
    public void init_player(string id, string name, string quality, string tfwgId, string bp) =>
        (player_id, player_name, player_quality, player_tfwgId, boatProb) = (id, name, quality, tfwgId, bp);
}
