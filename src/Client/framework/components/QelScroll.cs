using Engine;

namespace Client.Framework;

/// <summary>The recycling scroll view. This cut gives the local-play screen base its two list types; recycling comes with the list views.</summary>
public class QelScroll : Component
{
}

/// <summary>A recycling list laid out left to right.</summary>
public class QelHorizontalScroll : QelScroll
{
}

/// <summary>A recycling list laid out top to bottom.</summary>
public class QelVertialScroll : QelScroll
{
}
