namespace Tavix.Common;

/// <summary>A member's name labels revenue records.</summary>
public enum AdsName { Reward, Interstitial, Banner }

/// <summary>One advertisement's revenue, as the backend is told it.</summary>
public sealed record AdsRevenueConfig(string Network, string Revenue, string RevenueCode, string Precision, string AdUnitId, string AdType);
