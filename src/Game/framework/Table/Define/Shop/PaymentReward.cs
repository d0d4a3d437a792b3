namespace Tolv;

/// <summary>The steps of the points tower, which repeat.</summary>
public sealed class PaymentReward : Table<PaymentRewardData, int>;

/// <summary>A step's reward; a negative type means none.</summary>
public record struct PaymentRewardData(int idx, int reward_type, int reward_idx, int reward_value);
