namespace Client.Local.Disciples;

/// <summary>The soul definitions the disciple search hands out.</summary>
public static class 所有弟子魂魄Config
{
    /// <summary>One soul definition, by value.</summary>
    public struct 魂魄data
    {
        public int id;
        public string? 名字;
        public string 简介;
        public int 魂魄数;
        public 弟子品质 品质;
        public int 身价;
        public int 等级;
        public 招募情况 招募情况;
        public int Hp, Atk, Def, NeiL;
        public string? 武功id;
        public List<Sprite?>? List魂魄icon;
    }

    private static readonly (int id, string 名字, 弟子品质 品质, int 身价, string 武功id)[] 表 =
    [
        (1001, "刀甲", 弟子品质.甲, 205, "1001"), (1002, "继业", 弟子品质.甲, 192, "1002"),
        (1003, "蟒叔", 弟子品质.甲, 260, "1002"), (1004, "圣僧", 弟子品质.甲, 252, "1001"),
        (1007, "护法", 弟子品质.甲, 201, "1001"), (2002, "狂父", 弟子品质.乙, 106, "2001"),
        (3002, "道姑", 弟子品质.丙, 36, "3001"), (3007, "野心家", 弟子品质.丙, 40, "3001"),
    ];

    /// <summary>The definition of <paramref name="id"/>; an id outside the table gives id 0 and an empty 简介, which is how callers tell.</summary>
    public static 魂魄data get弟子魂魄data(int id)
    {
        foreach (var r in 表)
        {
            if (r.id == id)
            {
                return new 魂魄data
                {
                    id = r.id,
                    名字 = r.名字,
                    简介 = "暂时没有写",
                    魂魄数 = 1,
                    品质 = r.品质,
                    身价 = r.身价,
                    等级 = 1,
                    招募情况 = 招募情况.可招募,
                    Hp = 130,
                    Atk = 135,
                    Def = 155,
                    NeiL = 130,
                    武功id = r.武功id,
                };
            }
        }

        return new 魂魄data { 简介 = string.Empty };
    }
}
