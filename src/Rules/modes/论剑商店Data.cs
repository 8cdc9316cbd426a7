namespace Rules.Modes;

public enum 兑换要求
{
    无要求 = 0,
    达到名次 = 1,
}

/// <summary>One offer of the arena point shop.</summary>
public class 论剑商店Data
{
    public 兑换要求 要求;

    /// <summary>A reward type, or 99, 199 or 299 for the three pill-furnace offers.</summary>
    public int 兑换类型;
    public int 兑换id;
    public int 兑换数量;
    public int 限制类型;
    public int 限制次数;

    /// <summary>Price in arena points.</summary>
    public int 兑换价格;

    /// <summary>Best rank the player must have reached; 0 for offers without a rank condition.</summary>
    public int 要求名次;
    public string 描述;

    public 论剑商店Data(兑换要求 要求_, int 兑换类型_, int 兑换id_, int 兑换数量_, int 限制类型_, int 限制次数_, int 兑换价格_, string 描述_)
        : this(要求_, 兑换类型_, 兑换id_, 兑换数量_, 限制类型_, 限制次数_, 兑换价格_, 0, 描述_)
    {
    }

    public 论剑商店Data(兑换要求 要求_, int 兑换类型_, int 兑换id_, int 兑换数量_, int 限制类型_, int 限制次数_, int 兑换价格_, int 要求名次_, string 描述_)
    {
        要求 = 要求_;
        兑换类型 = 兑换类型_;
        兑换id = 兑换id_;
        兑换数量 = 兑换数量_;
        限制类型 = 限制类型_;
        限制次数 = 限制次数_;
        兑换价格 = 兑换价格_;
        要求名次 = 要求名次_;
        描述 = 描述_;
    }
}
