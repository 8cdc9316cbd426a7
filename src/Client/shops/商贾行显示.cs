using Client.Tables;
using Rules.Shops;
using Rules.Tables;

namespace Client.Shops;

/// <summary>What a goods row shows (list 9001): the day's row of <see cref="商贾config.商贾运行list"/> with the item's
/// icon on its frame, for a player of VIP level <paramref name="vip"/> on a day with or without the chicken deal.</summary>
public sealed class 商贾行显示(商贾运行data 行, int vip, bool 有买鸡活动)
{
    public 商贾运行data 行数据 => 行;

    public string T今日已购次数 => 行.T今日已购次数;

    public string 今日剩余次数 => 行.今日剩余次数(vip);

    public string 物品名称 => 行.物品名称(有买鸡活动);

    public string 物品描述 => 行.物品描述;

    public int 售价 => 行.售价;

    public Sprite 图标 => SpriteLibrary.FramedIcon(图标表.道具(GameConfig.get道具元Data(行.物品ID)), 行.物品ID is 76 or 72 or 27 ? 1 : 2);
}
