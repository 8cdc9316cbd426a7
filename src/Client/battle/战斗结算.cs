using Rules.Equipment;

namespace Client.Battle;

/// <summary>The server's settlement of one fight: the verdict the player is shown, the gains and the new levels.</summary>
public class 战斗结算
{
    /// <summary>1 win, 2 loss.</summary>
    public int 战斗结果;

    /// <summary>The deciding phase 0, 1, 2: three, two or one star on a win.</summary>
    public int 战斗结果类型;

    public int 最新门派经验;
    public int 最新门派等级;
    public int add门派经验;
    public int add银两;

    /// <summary>Experience gained by each fighting disciple.</summary>
    public int 弟子获得经验值;

    /// <summary>New level per lineup place, in place order.</summary>
    public List<int>? 弟子最新等级List;

    /// <summary>New experience per lineup place, same order.</summary>
    public List<int>? 弟子最新经验List;

    /// <summary>The rewards; absent for settlements the client builds itself.</summary>
    public List<奖励展示Data>? 奖励list;

    public 战斗结算(
        int 战斗结果, int 战斗结果类型, int 最新门派经验, int 最新门派等级, int add门派经验, int add银两,
        int 弟子获得经验值, List<int>? 弟子最新等级List, List<int>? 弟子最新经验List, List<奖励展示Data>? 奖励list)
    {
        this.战斗结果 = 战斗结果;
        this.战斗结果类型 = 战斗结果类型;
        this.最新门派经验 = 最新门派经验;
        this.最新门派等级 = 最新门派等级;
        this.add门派经验 = add门派经验;
        this.add银两 = add银两;
        this.弟子获得经验值 = 弟子获得经验值;
        this.弟子最新等级List = 弟子最新等级List;
        this.弟子最新经验List = 弟子最新经验List;
        this.奖励list = 奖励list;
    }
}
