namespace Client.Framework;

/// <summary>Hides itself or a set of objects (bound to buttons and animations in the screens).</summary>
public class 打开关闭物体组 : Component
{
    public GameObject[] 关闭物体组 = [];

    public void 关闭自己() => GameObject.SetActive(false);

    public void 关闭物体()
    {
        foreach (var o in 关闭物体组)
        {
            if (GameObject.Alive(o))
            {
                o.SetActive(false);
            }
        }
    }
}
