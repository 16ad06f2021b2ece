using System.Text.Json.Serialization;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Money;

/// <summary>An order to add money. Its amount includes GST.</summary>
sealed record DepositOrder(string Id, string UserId, decimal Amount, string? PromoCode, DateTimeOffset At) : IStored
{
    public const decimal GstPercentage = 28;
    public const string Pending = "pending";
    public const string Paid = "success";
    public const string Failed = "failed";

    public static readonly TimeSpan TimeToPay = TimeSpan.FromMinutes(15);

    public string Status { get; set; } = Pending;

    /// <summary>Set once an invoice was asked for. The browser that opens it has no token, so this stands in its address.</summary>
    public string? InvoiceKey { get; set; }

    [JsonIgnore]
    public decimal Net => Math.Round(Amount * 100 / (100 + GstPercentage), 2);

    [JsonIgnore]
    public decimal Gst => Amount - Net;

    public string StatusAt(DateTimeOffset now) => Status == Pending && now >= At + TimeToPay ? Failed : Status;
}
