using Client.Player;

namespace Client.Local.Save;

/// <summary>Writes the local save at the end of a frame that changed a local store, and at quit.</summary>
public sealed class 本地存档C : Component
{
    private 资源快照 _上次;

    protected override void Start() => _上次 = 资源快照.取();

    protected override void LateUpdate()
    {
        var 现在 = 资源快照.取();
        if (本地存档.有改动 || 现在 != _上次)
        {
            _上次 = 现在;
            本地存档.写入();
        }
    }

    protected override void OnApplicationQuit() => 本地存档.写入();

    /// <summary>What of the resource store is saved, compared without allocating.</summary>
    private readonly record struct 资源快照(string 门派, int 等级, float 经验, int 元宝, int 金叶子, long 银两, int 体力, int 元气, int 体力表, int 元气表, DateTime 建号, int 消费, int 培养丹)
    {
        public static 资源快照 取() => new(资源管理器.instance.门派名字, 资源管理器.instance.等级, 资源管理器.instance.当前门派经验, 资源管理器.instance.元宝, 资源管理器.instance.金叶子,
            资源管理器.instance.银两, 资源管理器.instance.体力, 资源管理器.instance.元气, 资源管理器.instance.time使用体力.Count, 资源管理器.instance.time使用元气.Count, 资源管理器.instance.建号时间,
            资源管理器.instance.消费记录List.Count, 资源管理器.instance.培养丹);
    }
}
