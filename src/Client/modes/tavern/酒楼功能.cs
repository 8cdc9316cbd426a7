namespace Client.Modes;

/// <summary>The tavern: its pooled gain line on the pool's kind-1 template.</summary>
[功能登记]
internal sealed class 酒楼功能 : I客户端功能
{
    /// <summary>Every copy of a tavern gain line carries its behaviour: the pool's template gets it once per scene.</summary>
    public void 放入场景(Scene scene)
    {
        if (poolMgr.instance?.text酒馆获得 is { } 模板 && 模板.GetComponent<text酒馆获得C>() is null)
        {
            模板.AddComponent<text酒馆获得C>();
        }
    }
}
