namespace Client.Framework.Kit;

/// <summary>
/// The portrait piece every screen puts in a rect: a quality frame "品质框" with the painted face "头像" inside it.
/// Build it once in a layout, fill it from the controller with a fighter id (or a robot's number); a screen with a
/// frame and picture of its own can take the face from <see cref="头像"/> directly.
/// </summary>
public static class 头像布局
{
    /// <summary>The face's inset in the frame, as a share of the edge.</summary>
    public const float 内边 = 0.08f;

    /// <summary>A portrait of <paramref name="边"/> units square under <paramref name="parent"/> (place it afterwards or pass a stretched parent).</summary>
    public static GameObject 构建(string 名字, GameObject parent, float 边)
    {
        var 框 = 界面搭建.物体(名字, parent);
        框.Transform.Size = new System.Numerics.Vector2(边, 边);
        var 品 = 界面搭建.物体("品质框", 框);
        品.铺满();
        品.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 脸 = 界面搭建.物体("头像", 框);
        脸.铺满(边 * 内边);
        脸.加图(Color.White, SpriteLibrary.Blank, 可点: false);
        return 框;
    }

    /// <summary>Shows the fighter <paramref name="id"/> (a disciple definition, or a guard from 40000 up) on its grade's frame.</summary>
    public static void 填弟子(GameObject 框, int id) => 填(框, 头像.弟子(id, 边(框)), 头像.品质(id));

    /// <summary>Shows (kind, id) on the frame of <paramref name="品质"/> (0 to 2, or -1 for the neutral frame).</summary>
    public static void 填入(GameObject 框, 头像类别 类别, int id, int 品质) => 填(框, 头像.取(类别, id, 边(框)), 品质);

    /// <summary>Shows the sect master's own face (the eight face bytes) on the neutral frame.</summary>
    public static void 填掌门(GameObject 框, ReadOnlySpan<byte> 脸) => 填(框, 头像.掌门(脸, 边(框)), -1);

    private static void 填(GameObject 框, Sprite 脸, int 品质)
    {
        框.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(品质);
        框.Get("头像").GetComponent<Image>()!.Sprite = 脸;
    }

    private static float 边(GameObject 框)
    {
        var s = 框.Transform.Size;
        var e = MathF.Min(s.X, s.Y);
        return e > 0 ? e : 128;
    }
}
