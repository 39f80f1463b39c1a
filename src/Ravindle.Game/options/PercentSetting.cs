using System.Globalization;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Options;

/// <summary>A whole percentage kept in settings.json under <paramref name="Key"/>: read clamped into its range (a
/// volume of 250 is 100), changed in steps on the settings screen.</summary>
public sealed record PercentSetting(string Key, int Default, int Min, int Max, int Step)
{
    public int Read(Settings settings) => Math.Clamp(settings.GetInt(Key, Default), Min, Max);

    /// <summary>Read as a fraction, 0.75 for 75 %.</summary>
    public float Fraction(Settings settings) => Read(settings) / 100f;

    public void Write(Settings settings, int value) => settings.Set(Key, Math.Clamp(value, Min, Max));

    /// <summary>One step up (+1) or down (−1), stopping at the ends.</summary>
    public void Move(Settings settings, int steps) => Write(settings, Read(settings) + steps * Step);

    public string Show(Settings settings) => Read(settings).ToString(CultureInfo.InvariantCulture) + " %";
}
