using Engine;
using Engine.Rendering;

namespace Client.Framework;

/// <summary>Holds the blank picture list rows use for an empty icon slot.</summary>
public class Sprite存储C : Component
{
    public static Sprite存储C? instance
    {
        get => 场景单例.取<Sprite存储C>();
        set => 场景单例.设(value);
    }

    public Sprite 空白 = SpriteLibrary.Blank;

    protected override void Awake() => instance = this;
}
