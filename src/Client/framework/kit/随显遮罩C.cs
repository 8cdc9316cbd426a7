namespace Client.Framework.Kit;

/// <summary>
/// A veil that shows and hides with the panel it sits under: for a popup panel its screen shows and hides by itself
/// (not through a veiled layer), so the screen below is dimmed, its title bar and close button hidden and its
/// controls out of reach while the panel is up. <see cref="给"/> puts the veil in place.
/// </summary>
public sealed class 随显遮罩C : Component
{
    private GameObject? _遮罩;

    /// <summary>
    /// Gives <paramref name="面板"/> a veil over the whole of its parent, drawn just below it, showing while it shows.
    /// Returns the veil.
    /// </summary>
    public static GameObject 给(GameObject 面板)
    {
        var 父 = 面板.Parent ?? throw new InvalidOperationException("a popup panel needs a parent to veil");
        var 遮罩 = 界面搭建.物体(面板.Name + "遮罩", 父, 界面搭建.无标签);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);
        遮罩.SetSiblingIndex(面板.SiblingIndex);
        遮罩.SetActive(面板.ActiveSelf);
        (面板.GetComponent<随显遮罩C>() ?? 面板.AddComponent<随显遮罩C>())._遮罩 = 遮罩;
        return 遮罩;
    }

    protected override void OnEnable() => _遮罩?.SetActive(true);

    protected override void OnDisable() => _遮罩?.SetActive(false);
}
