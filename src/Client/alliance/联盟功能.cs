namespace Client.Alliance;

/// <summary>The alliance: its three lists (the directory, the applications, the members), the tournament's five
/// (stage fights 8003, the rankings 8004 to 8007) and its state.</summary>
[功能登记]
internal sealed class 联盟功能 : I客户端功能
{
    public void 登记()
    {
        GameMainData.登记固定来源(联盟Data.联盟列表编号, () => 联盟Data.instance.联盟列表List.Count, i => 联盟Data.instance.根据序号获取联盟(i));
        GameMainData.登记固定来源(联盟Data.申请列表编号, () => 联盟Data.instance.申请人List.Count, i => 联盟Data.instance.根据序号获取申请人(i));
        GameMainData.登记固定来源(联盟Data.成员列表编号, () => 联盟Data.instance.联盟成员List.Count, i => 联盟Data.instance.根据序号获取成员(i));
        for (var 编号 = 联盟C.战报列表编号; 编号 <= 联盟C.个人地榜编号; 编号++)
        {
            var n = 编号;
            GameMainData.登记固定来源(n, () => 联盟C.紫禁之巅列表(n)?.Count ?? 0, i => 联盟C.紫禁之巅行(n, i));
        }
    }
}
