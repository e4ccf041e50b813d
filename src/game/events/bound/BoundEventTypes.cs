/*
 * Closes the generic host event over one argument type per class and adds no behaviour, so
 * HostEventExecutable and the HostEventExt overloads accept them all through their base.
 */
namespace Ostrevan;

public sealed class HostFloatEvent : HostEvent<float>;

public sealed class HostStringEvent : HostEvent<string>;

public sealed class HostBoolEvent : HostEvent<bool>;

public sealed class HostIntEvent : HostEvent<int>;

public sealed class HostVector3Event : HostEvent<Vector3>;

public sealed class HostQuaternionEvent : HostEvent<Quaternion>;

public sealed class HostColorEvent : HostEvent<Color>;

public sealed class HostEntityEvent : HostEvent<Entity>;
