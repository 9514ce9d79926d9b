using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Alerts;

/// <summary>Shows short toasts, one at a time: a new toast replaces the one on screen.</summary>
public sealed class AlertManager : Singleton<AlertManager>
{
    private Template? _alertTemplate;
    private Alert? _currentAlert;

    /// <summary>The toast on screen, or none.</summary>
    public Alert? CurrentAlert => _currentAlert is { IsDestroyed: false } ? _currentAlert : null;

    public void ShowAlert(AlertData alertData)
    {
        ArgumentNullException.ThrowIfNull(alertData);
        CurrentAlert?.Replace();
        if (RegisteredTemplates.Instantiate<Alert>(_alertTemplate, AlertTemplate.Path) is not { } alert) return;
        _currentAlert = alert;
        alert.SetData(alertData, () => OnCurrentAlertFinished(alert));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _alertTemplate = RegisteredTemplates.Load(AlertTemplate.Path);
    }

    private void OnCurrentAlertFinished(Alert alert)
    {
        if (ReferenceEquals(_currentAlert, alert)) _currentAlert = null;
    }
}
