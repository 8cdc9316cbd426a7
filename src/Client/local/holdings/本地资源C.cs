namespace Client.Local.Holdings;

/// <summary>Returns stamina and energy on the device clock while a local game runs.</summary>
public sealed class 本地资源C : Component
{
    protected override void Update() => 本地资源.恢复(设备时钟.现在);
}
