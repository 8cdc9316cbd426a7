namespace Client.Framework;

/// <summary>Holds the blank picture list rows use for an empty icon slot.</summary>
public class Sprite存储C : 场景组件<Sprite存储C>
{
    public Sprite 空白 = SpriteLibrary.Blank;

    protected override void Awake() => instance = this;
}
