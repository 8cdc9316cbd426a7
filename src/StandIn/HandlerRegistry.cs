using StandIn.Game.Ads;
using StandIn.Game.Codex;
using StandIn.Game.Cultivation;
using StandIn.Game.PowerTraining;
using StandIn.Game;
using StandIn.Game.Home;
using StandIn.Game.Arts;
using StandIn.Game.Battle;
using StandIn.Game.Equipment;
using StandIn.Game.Fragments;
using StandIn.Game.Lists;
using StandIn.Game.Disciples;
using StandIn.Game.DiscipleCare;
using StandIn.Game.Manuals;
using StandIn.Game.Formulas;
using StandIn.Handlers;

namespace StandIn;

/// <summary>The byte channel's handlers by operation and sub-operation.</summary>
public sealed class HandlerRegistry
{
    private readonly Dictionary<(byte Operation, int SubOperation), IHandler> _handlers = [];
    private 广告确认处理? _广告;

    /// <summary>The handlers of account registration, login check, zone count and entering the game, and of the
    /// game state.</summary>
    public static HandlerRegistry CreateDefault() => new HandlerRegistry()
        .Add(new RegisterHandler())
        .Add(new LoginCheckHandler())
        .Add(new ZoneCountHandler())
        .Add(new EnterHandler())
        .AddPlayerAndDisciples()
        .AddArtsAndEquipment()
        .AddListSources()
        .AddLineup()
        .AddDiscipleScreens()
        .AddDiscipleCare()
        .AddLengthShared()
        .AddHome()
        .AddArtScreens()
        .AddCultivation()
        .AddPowerTraining()
        .AddOneKeySmelting()
        .AddManualScreens()
        .AddCodex()
        .AddArtRefining()
        .AddFormulasAndTeaching()
        .AddLineupPanel()
        .AddFragments();

    /// <summary>Operations whose requests are told apart by length: 142, a training roll, a manual synthesis, exchange or advancement.</summary>
    internal HandlerRegistry AddLengthShared() => this
        .Add(new 按长度分派处理(142,
            (Protocol.Disciples.TrainingRoll.RequestLength, new TrainingRollHandler()),
            (Protocol.Arts.秘诀请求.合成请求长度, new 秘诀合成处理()),
            (Protocol.Arts.秘诀请求.兑换请求长度, new 秘诀兑换处理()),
            (Protocol.Arts.秘诀请求.进阶请求长度, new 秘诀进阶处理()),
            (Protocol.Disciples.MartialFeed.OneLength, new MartialFeedHandler(many: false))));

    /// <summary>Equipment, fragments, the bag, inner energy, owned arts and art numbers; the page lengths can be made short (tests).</summary>
    internal HandlerRegistry AddArtsAndEquipment(int equipmentPage = 装备列表处理.默认页长, int qiPage = 真气列表处理.默认页长,
        int artPage = 武功列表处理.默认页长) => this
        .Add(new 装备列表处理(equipmentPage))
        .Add(new 装备碎片处理())
        .Add(new 装备合成处理())
        .Add(new 已抽出装备处理())
        .Add(new 装备数值处理())
        .Add(new 白板装备处理())
        .Add(new 装备强化处理())
        .Add(new 单个熔炼处理())
        .Add(new 批量熔炼处理())
        .Add(new 装备精炼处理())
        .Add(new 装备进阶处理())
        .Add(new 装备重铸处理())
        .Add(new 背包处理())
        .Add(new 消耗品使用处理())
        .Add(new 材料包使用处理())
        .Add(new 礼包使用处理())
        .Add(new 箱子使用处理())
        .Add(new 真气列表处理(qiPage))
        .Add(new 武功列表处理(artPage))
        .Add(new 已获得武功处理())
        .Add(new 秘诀读取处理())
        .Add(new 服丹处理())
        .Add(new 武功数值处理());

    /// <summary>The lineup: 140, 197, 238, 255/27 and the changes 139, 198, 254, 255/60, 195, 196, 255/67, 255/28, 255/29.</summary>
    internal HandlerRegistry AddLineup() => this
        .Add(new 阵容信息处理())
        .Add(new 阳七星信息处理())
        .Add(new 阵容面板处理())
        .Add(new 阵容真气处理())
        .Add(new 上阵处理())
        .Add(new 阳七星上阵处理())
        .Add(new 阳七星解锁处理())
        .Add(new 阵容换位处理())
        .Add(new 穿装备处理())
        .Add(new 穿武功处理())
        .Add(new 卸武功处理())
        .Add(new 穿真气处理())
        .Add(new 卸真气处理());

    /// <summary>Adds what one advertisement type grants to the confirmation 255/87 (registered with its first type).</summary>
    internal HandlerRegistry AddAdReward(I广告奖励 reward)
    {
        if (_广告 is null)
        {
            _广告 = new 广告确认处理();
            Add(_广告);
        }

        _广告.登记(reward);
        return this;
    }

    /// <summary>Puts a wrapper around the handler already registered for <paramref name="operation"/> (a later
    /// request of the same operation that the wrapper tells apart).</summary>
    internal HandlerRegistry 包装(byte operation, Func<IHandler, IHandler> wrap)
    {
        var key = Key(operation, null);
        _handlers[key] = wrap(_handlers.TryGetValue(key, out var inner) ? inner : throw new ArgumentException($"operation {operation} has no handler to wrap", nameof(operation)));
        return this;
    }

    public HandlerRegistry Add(IHandler handler)
    {
        if (handler.Operation == 255 != handler.SubOperation.HasValue)
        {
            throw new ArgumentException("operation 255 needs a sub-operation, and only it has one", nameof(handler));
        }

        if (!_handlers.TryAdd(Key(handler.Operation, handler.SubOperation), handler))
        {
            throw new ArgumentException($"operation {handler.Operation}/{handler.SubOperation} has a handler already", nameof(handler));
        }

        return this;
    }

    /// <summary>The handler for a payload, or null when the payload names none.</summary>
    public IHandler? Find(ReadOnlySpan<byte> payload)
    {
        if (payload.IsEmpty)
        {
            return null;
        }

        byte? sub = null;
        if (payload[0] == 255)
        {
            if (payload.Length < 10)
            {
                return null;
            }

            sub = payload[9];
        }

        return _handlers.GetValueOrDefault(Key(payload[0], sub));
    }

    private static (byte, int) Key(byte operation, byte? sub) => (operation, sub ?? -1);
}
