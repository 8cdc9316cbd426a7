using Engine;

namespace Client.Framework;

/// <summary>
/// The registry of list sources by number. This cut holds what the screen base's red dots read: registration and
/// lookup of row counts and rows; the fixed stores behind unregistered numbers come with the list framework.
/// </summary>
public class GameMainData : Component
{
    public static GameMainData? instance;

    public readonly Dictionary<int, 数据源接口> 数据源列表 = [];

    protected override void Awake() => instance = this;

    public void 更新或添加数据到GameMainData(int key, 数据源接口 data) => 数据源列表[key] = data;

    public int 获取对应数据源数量(int ID) => 数据源列表.TryGetValue(ID, out var source) ? source.返回列表长度() : 0;

    public object? 获取单行数据(int 数据源, int 序号)
    {
        if (!数据源列表.TryGetValue(数据源, out var source) || 序号 < 0 || 序号 >= source.返回列表长度())
        {
            return null;
        }

        return source.返回单行数据(序号);
    }
}
