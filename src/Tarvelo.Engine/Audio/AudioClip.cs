namespace Tarvelo.Engine.Audio;

/// <summary>An Ogg file among the assets. Nothing is read until it is played.</summary>
public sealed record AudioClip(string Asset);
