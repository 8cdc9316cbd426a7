namespace StandIn.Game.Alliance;

/// <summary>The alliance tournament: its requests and its week's tables.</summary>
[表结构步骤(400, "the alliance tournament by week and zone: sign-ups with their road, submitted fighters, screening results and health; the steps computed; the bracket entries and the round each lost in; every fight with its battle block; the supports")]
internal sealed class 紫禁之巅登记 : I服务器功能;
