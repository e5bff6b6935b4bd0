using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>In order of importance.</summary>
internal enum PlaceKind { Town, Village, Quarter, Square, Park, Landmark, River, Street }

/// <param name="Within">The town or village; null for those themselves.</param>
internal sealed record Place(string Name, PlaceKind Kind, Vector2 Point, string? Within = null);
