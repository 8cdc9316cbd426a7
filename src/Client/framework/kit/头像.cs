using Client.Tables;
using Rules.Tables;

namespace Client.Framework.Kit;

/// <summary>Whose portrait: a disciple definition, a mountain guard, or an arena robot sect (by a number of its own).</summary>
public enum 头像类别
{
    弟子,
    守卫,
    机器人,
}

/// <summary>
/// The one portrait source: every person the game shows gets a face from the face kit, chosen from its id so it
/// never changes. A disciple's gender comes from its definition, its robe colour from its grade, its headwear and
/// hair from what its name and description say it is (monk, Taoist, beggar, noble, swordsman, elder); the rest is
/// drawn from a hash of the id. A portrait is painted once per (id, pixel size) on a worker, and the renderer
/// leaves its quality frame empty for the frame or two until it is ready.
/// </summary>
public static class 头像
{
    /// <summary>The pixel edge painted for a portrait shown <paramref name="边"/> layout units wide: sharp up to a 1080×1920 window.</summary>
    public static int 像素(float 边) => 边 <= 64 ? 96 : 边 <= 128 ? 192 : 288;

    /// <summary>The portrait of a fighter id as the fight and lineup replies carry it: guards from 40000 up, disciples below.</summary>
    public static Sprite 弟子(int id, float 边) => 取(id >= GameConfig.名山守卫起始ID ? 头像类别.守卫 : 头像类别.弟子, id, 边);

    /// <summary>The grade (0 to 2) whose frame a fighter's portrait sits on; -1 for guards and unknown ids.</summary>
    public static int 品质(int id) =>
        id < GameConfig.名山守卫起始ID && GameConfig.弟子config.TryGetValue(id, out var 元) ? (int)元.品质 : -1;

    /// <summary>The portrait of (kind, id) at the size it is shown.</summary>
    public static Sprite 取(头像类别 类别, int id, float 边) =>
        画(FormattableString.Invariant($"头像/{类别}/{id}/{像素(边)}"), 像素(边), () => 相貌(类别, id));

    /// <summary>
    /// A fighter's portrait already on its grade's frame, as one picture, for slots that hold a single image (the
    /// codex grid, id labels, reward cells).
    /// </summary>
    public static Sprite 带框(int id, float 边)
    {
        var 类别 = id >= GameConfig.名山守卫起始ID ? 头像类别.守卫 : 头像类别.弟子;
        var 像素 = 头像.像素(边);
        var 名 = FormattableString.Invariant($"头像框/{类别}/{id}/{像素}");
        if (SpriteLibrary.TryGet(名) is { } s)
        {
            return s;
        }

        var 品 = 品质(id);
        return SpriteLibrary.Register(名, new Sprite(名, 像素, 像素, () => 画带框(相貌(类别, id), 品, 像素)) { PaintsInBackground = true });
    }

    private static byte[] 画带框(相貌 m, int 品, int 像素)
    {
        var c = new Engine.Vector.PixelCanvas(像素, 像素);
        SpriteLibrary.PaintQualityFrame(c, 品);
        var 内 = (int)MathF.Round(像素 * 头像布局.内边);
        var 边 = 像素 - (2 * 内);
        var 脸 = 脸谱画师.画全脸(m, 边);
        var 罩 = c.RoundedRect(内, 内, 边, 边, 0);
        c.Fill(罩, (x, y) =>
        {
            var fx = Math.Clamp(x - 内, 0, 边 - 1);
            var fy = Math.Clamp(y - 内, 0, 边 - 1);
            var i = ((fy * 边) + fx) * 4;
            return Color.FromBytes(脸[i], 脸[i + 1], 脸[i + 2], 脸[i + 3]);
        });
        return c.ToBytes();
    }

    /// <summary>The sect master's portrait from the eight face bytes the player made (seven parts, then the gender).</summary>
    public static Sprite 掌门(ReadOnlySpan<byte> 脸, float 边)
    {
        var 性别 = 脸.Length > 7 && 脸[7] == 2 ? 2 : 1;
        var 部位 = new int[7];
        for (var i = 0; i < 7 && i < 脸.Length; i++)
        {
            部位[i] = 脸[i];
        }

        var m = new 相貌(性别, 部位, 头饰.无, 配色.默认(性别));
        return 画(FormattableString.Invariant($"头像/掌门/{性别}-{string.Join('-', 部位)}/{像素(边)}"), 像素(边), () => m);
    }

    /// <summary>A robot sect's number from its name, so the same name always wears the same face.</summary>
    public static int 名字编号(string 名字)
    {
        var h = 2166136261u;
        foreach (var ch in 名字)
        {
            h = (h ^ ch) * 16777619u;
        }

        return (int)(h & 0x7FFFFFFF);
    }

    private static Sprite 画(string 名, int 像素, Func<相貌> 相)
    {
        if (SpriteLibrary.TryGet(名) is { } s)
        {
            return s;
        }

        return SpriteLibrary.Register(名, new Sprite(名, 像素, 像素, () => 脸谱画师.画全脸(相(), 像素)) { PaintsInBackground = true });
    }

    /// <summary>The face of (kind, id): the same every time, on every machine.</summary>
    public static 相貌 相貌(头像类别 类别, int id)
    {
        var 种 = new 种子(((ulong)(uint)类别 << 32) | (uint)id);
        string 名字;
        string 描述;
        int 性别;
        int 品;
        switch (类别)
        {
            case 头像类别.弟子 when GameConfig.弟子config.TryGetValue(id, out var 元):
                (名字, 描述, 性别, 品) = (元.名字, 元.弟子介绍, 元.性别 == 2 ? 2 : 1, (int)元.品质);
                break;
            case 头像类别.守卫:
                (名字, 描述, 性别, 品) = ("守卫", string.Empty, 种.取(5) == 0 ? 2 : 1, -1);
                break;
            default:
                (名字, 描述, 性别, 品) = (string.Empty, string.Empty, 种.取(3) == 0 ? 2 : 1, 种.取(3));
                break;
        }

        var 男 = 性别 == 1;
        var 数 = 脸谱画师.选项数(性别);
        var 部位 = new int[7];
        for (var i = 0; i < 7; i++)
        {
            部位[i] = 种.取(数[i]);
        }

        var 文 = 名字 + 描述;
        var 老 = 含(文, "老", "姥", "翁", "鹤发", "白发", "银发", "先祖", "老祖");
        var 少 = 含(文, "少年", "小", "童", "孩儿", "公子", "少主", "郡主", "师妹");
        var 饰 = 类别 == 头像类别.守卫 ? 头饰.铁盔 : 头饰选(文, 男, 种);
        if (男)
        {
            // Elders wear long beards, the young none; women keep their drawn accessory.
            部位[6] = 少 ? 0 : 老 ? 3 + 种.取(2) : 部位[6];
        }

        var 袍 = 袍色(品, 种);
        var 发 = 老 ? Color.FromBytes(0xD8, 0xD4, 0xCC) : 脸谱画师.发色;
        var 须 = 老 ? Color.FromBytes(0xC8, 0xC2, 0xB8) : Color.FromBytes(0x22, 0x1A, 0x16);
        return new 相貌(性别, 部位, 饰, new 配色(袍.亮, 袍.暗, 边色(品), 发, 须));
    }

    private static 头饰 头饰选(string 文, bool 男, 种子 种)
    {
        if (含(文, "僧", "禅", "师太", "罗摩", "法王", "法师", "少林", "佛", "袈裟", "觉字"))
        {
            return 男 ? 头饰.光头 : 头饰.僧帽;
        }

        if (含(文, "道人", "真人", "道长", "老道", "道童", "道友", "全真", "武当", "真武", "道法", "清修"))
        {
            return 头饰.道冠;
        }

        if (含(文, "丐", "乞"))
        {
            return 头饰.头巾;
        }

        if (含(文, "王府", "大将", "力士"))
        {
            return 头饰.铁盔;
        }

        if (含(文, "王", "公子", "少主", "郡主", "太后", "女帝", "宫主", "圣女", "门主", "宗主", "教主", "圣姑"))
        {
            return 头饰.金冠;
        }

        if (含(文, "剑", "刀", "侠"))
        {
            return 种.取(2) == 0 ? 头饰.侠巾 : 头饰.无;
        }

        return 种.取(4) == 0 ? 头饰.侠巾 : 头饰.无;
    }

    // Robes in the grade's hue, two shades each so neighbours of a grade still differ; guards in iron grey.
    private static (Color 亮, Color 暗) 袍色(int 品, 种子 种)
    {
        (string, string)[] 表 = 品 switch
        {
            0 => [("#7E4A94", "#4E2660"), ("#8F3F7A", "#5A2048")],
            1 => [("#3F6A9A", "#24406A"), ("#3A7A8C", "#1F4D5C")],
            2 => [("#4A7E58", "#2A5036"), ("#6A7E3E", "#404F22")],
            _ => [("#565D66", "#33383E"), ("#5E5648", "#3A342A")],
        };
        var (a, b) = 表[种.取(表.Length)];
        return (色(a), 色(b));
    }

    private static Color 边色(int 品) => 品 switch
    {
        0 => Color.FromBytes(0xC9, 0xA4, 0x5C),
        1 => Color.FromBytes(0xC8, 0xCC, 0xD4),
        2 => Color.FromBytes(0xB8, 0x89, 0x4A),
        _ => Color.FromBytes(0x9A, 0x9A, 0x9A),
    };

    private static Color 色(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    private static bool 含(string 文, params string[] 词)
    {
        foreach (var w in 词)
        {
            if (文.Contains(w, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // A small stream of draws from one id (SplitMix64): cosmetic only, so it stays off the shared generator.
    private sealed class 种子(ulong 起)
    {
        private ulong _s = 起 * 0x9E3779B97F4A7C15UL;

        public int 取(int n)
        {
            _s += 0x9E3779B97F4A7C15UL;
            var z = _s;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return n <= 1 ? 0 : (int)(z % (ulong)n);
        }
    }
}
