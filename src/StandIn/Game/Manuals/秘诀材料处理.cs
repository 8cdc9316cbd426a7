using Protocol.Arts;

namespace StandIn.Game.Manuals;

/// <summary>
/// 101 carries both the registration and, in 10 bytes, the manual materials query. Registration needs no
/// session; the query does, so this checks the session for it the way the server checks every session request,
/// and hands every other length to the registration handler.
/// </summary>
internal sealed class 注册与秘诀材料分派(IHandler 注册) : IHandler
{
    public byte Operation => 注册.Operation;

    public byte? SubOperation => null;

    public bool RequiresSession => false;

    public bool CostlyWork => 注册.CostlyWork;

    public byte[] Handle(RequestContext context)
    {
        if (context.Payload.Length != 秘诀请求.材料请求长度)
        {
            return 注册.Handle(context);
        }

        if (!context.TryAccountId(out var accountId))
        {
            return Replies.Failure;
        }

        var session = context.Accounts.SessionToken(accountId);
        if (session is null)
        {
            return Replies.AccountDataError;
        }

        if (session.Value != context.Token)
        {
            return Replies.OtherDevice;
        }

        return context.Database.InTransaction((c, t) =>
        {
            var (武穆, 水阁) = 秘诀材料存储.读(c, t, accountId);
            return 秘诀请求.材料回复(秘诀材料存储.线上(武穆), 秘诀材料存储.线上(水阁));
        });
    }
}

