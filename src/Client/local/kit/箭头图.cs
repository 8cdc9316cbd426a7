namespace Client.Local.Kit;

/// <summary>The arrows beside a raised (green, up) and a lowered (red, down) value, painted once.</summary>
public static class 箭头图
{
    private const int 边 = 48;

    public static Sprite 绿 => SpriteLibrary.TryGet("界面/绿色箭头") ?? SpriteLibrary.Register("界面/绿色箭头", new Sprite("界面/绿色箭头", 边, 边, () => 画(true)));

    public static Sprite 红 => SpriteLibrary.TryGet("界面/红色箭头") ?? SpriteLibrary.Register("界面/红色箭头", new Sprite("界面/红色箭头", 边, 边, () => 画(false)));

    private static byte[] 画(bool 向上)
    {
        var px = new byte[边 * 边 * 4];
        var (r, g, b) = 向上 ? ((byte)0x2F, (byte)0xB5, (byte)0x5A) : ((byte)0xD0, (byte)0x32, (byte)0x28);
        for (var y = 0; y < 边; y++)
        {
            for (var x = 0; x < 边; x++)
            {
                // A head over a shaft: the head's width grows away from the tip; the shaft is a third wide.
                var t = 向上 ? y : 边 - 1 - y;
                var 距 = Math.Abs(x - ((边 - 1) / 2f));
                var 在头 = t < 边 * 0.55f && 距 <= t * 0.9f;
                var 在杆 = t >= 边 * 0.55f && t < 边 - 2 && 距 <= 边 / 7f;
                var a = 在头 || 在杆 ? (byte)255 : (byte)0;
                var i = ((y * 边) + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
            }
        }

        return px;
    }
}
