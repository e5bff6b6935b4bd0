namespace General.Maps;

/// <summary>The geocoder gave no answer that could be read, which says nothing of whether the place exists.</summary>
public sealed class GeocodeFailedException() : Exception("The geocoder could not be asked");
