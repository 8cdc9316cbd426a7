namespace Client.Framework;

/// <summary>Tree helpers shared by the screens.</summary>
public static class GameTools
{
    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> (when both exist), keeping its local placement.</summary>
    public static GameObject? AddChild(GameObject? parent, GameObject? template)
    {
        if (template == null)
        {
            return null;
        }

        var copy = GameObject.Instantiate(template);
        if (parent != null)
        {
            copy.SetParent(parent, worldPositionStays: false);
        }

        return copy;
    }
}

public static class UITool
{
    /// <summary>Destroys every child of <paramref name="tf"/> present at the call.</summary>
    public static void 清空子物体(GameObject tf) => tf.DestroyChildren();
}
