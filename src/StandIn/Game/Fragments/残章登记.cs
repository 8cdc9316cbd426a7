namespace StandIn.Game.Fragments;

/// <summary>The fragment list, assembly, opponents, the snatch fight and the one-key run (advertisement type 0).</summary>
[表结构步骤(140, "art fragments: the pieces held per art, the starting gift, the three snatch opponents last read")]
[表结构步骤(176, "the art and piece the snatch opponents were read for")]
[表结构步骤(242, "the account whose sect a snatch opponent stands for (0 for a robot), told by letter when fought")]
internal sealed class 残章登记 : I服务器功能;
