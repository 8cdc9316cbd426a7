using Client.Local;
using Engine;

namespace Client.Disciples;

/// <summary>The legacy disciple store. This cut holds the definition lookup that the id-to-name label reads; the table comes with the disciples.</summary>
public class 弟子数据C : Component
{
    public static 弟子数据C? instance;

    /// <summary>Built definitions by id.</summary>
    public static readonly Dictionary<int, 弟子Data> 弟子动态配置数据 = [];

    /// <summary>The definition of disciple <paramref name="id"/>, or null when it is not in the table.</summary>
    public static 弟子Data? get弟子元Data(int id) => 弟子动态配置数据.GetValueOrDefault(id);

    protected override void Start() => instance = this;
}
