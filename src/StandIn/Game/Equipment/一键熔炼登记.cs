namespace StandIn.Game.Equipment;

/// <summary>One-key smelting: the grant of its advertisement.</summary>
[表结构步骤(110, "one-key smelting: the day the count of the day's one-key smelts belongs to")]
internal sealed class 一键熔炼登记 : I服务器功能;
