/*
 * Creates one instance of each listed handler and hands it to the caller's registry, all without
 * constructor arguments; the sect, face and guide handlers among them keep no fields and work from
 * the connection, transaction and account passed with each request.
 */
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game;

/// <summary>Registers the handlers of the player's resources and the disciple stores.</summary>
public static class PlayerAndDisciplesHandlers
{
    /// <summary>
    /// Each Add is called on what the previous one returned, and the last result goes back to the
    /// caller, who can chain further registrations onto it.
    /// </summary>
    public static HandlerRegistry AddPlayerAndDisciples(this HandlerRegistry registry) => registry
        .Add(new ResourceHandler())
        .Add(new PillStockHandler())
        .Add(new RegenHandler())
        .Add(new SectNamingHandler())
        .Add(new SectRenameHandler())
        .Add(new FirstDiscipleHandler())
        .Add(new FaceUploadHandler())
        .Add(new GuideProgressHandler())
        .Add(new RosterPageHandler())
        .Add(new SecondaryValuesHandler())
        .Add(new DrawnListHandler())
        .Add(new SoulListHandler())
        .Add(new RecruitHandler())
        .Add(new PassOnPreviewHandler())
        .Add(new GrowthHandler())
        .Add(new BaseGroupHandler())
        .Add(new BondsHandler())
        .Add(new PillsHandler());
}
