/*
 * Fetches the coupon list and looks up single codes, storing each result in the coupon model
 * before signalling it. A lookup that fails, with or without a request, ends as a reason on
 * GetCouponsRespose, which the amount popup shows in its code prompt.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

sealed class GetCouponsCommand(IBackendService backend, ICouponModel coupons, ServerSignals server) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(GetCouponsCommand));
        // A refusal is only logged. SetCoupons is not sent, so the amount popup does not claim
        // that there are no coupons.
        Get(RestEndpoint.GetCoupons, Read<CouponsResponseVo>(OnCoupons, reply => Debugger.LogWarning($"Returned: {reply}")));
    }

    void OnCoupons(CouponsResponseVo page)
    {
        // A popup that was replaced may have asked too.
        coupons.couponData.Clear();
        coupons.AddToCoupons(page);
        server.SetCoupons.Dispatch();
    }
}

sealed class GetCouponByPromoCodeCommand(IBackendService backend, ICouponModel coupons, ViewSignals views, ToastMessage toast)
    : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "GetCouponByPromoCodeCammand");
        // Without a path for the code there is no request, and the popup gets its refusal at once.
        if (PathSegment.Fill(RestEndpoint.GetCouponsByPromoCode, Arg<string>()) is { } path)
            Get(path, Read<CouponData>(OnFound, OnRefused));
        else
            views.GetCouponsRespose.Dispatch(T("This coupon code is invalid"));
    }

    void OnFound(CouponData coupon)
    {
        Debugger.LogWarning($"Success: {Json.Write(coupon)}");
        coupons.selectedCoupons = coupon;
        views.RefershCouponsBypromoCode.Dispatch();
    }

    void OnRefused(ResponseVo reply)
    {
        toast.ShowRefusal(reply);
        views.GetCouponsRespose.Dispatch(Refusals.Reason(reply.message));
        Debugger.LogWarning($"Returned: {reply}");
    }
}
