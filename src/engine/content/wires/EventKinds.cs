namespace Ostrevan.Engine;

// Three families that are wired and fired alike. They are distinct types so that game code can overload on them.

public class HostEvent : BoundEvent;
public class HostEvent<T> : BoundEvent<T>;
public class HostEvent<T1, T2> : BoundEvent<T1, T2>;
public class HostEvent<T1, T2, T3> : BoundEvent<T1, T2, T3>;
public class HostEvent<T1, T2, T3, T4> : BoundEvent<T1, T2, T3, T4>;

public class QuickEvent : BoundEvent;
public class QuickEvent<T> : BoundEvent<T>;
public class QuickEvent<T1, T2> : BoundEvent<T1, T2>;
public class QuickEvent<T1, T2, T3> : BoundEvent<T1, T2, T3>;
public class QuickEvent<T1, T2, T3, T4> : BoundEvent<T1, T2, T3, T4>;

public class AdvancedEvent : BoundEvent;
public class AdvancedEvent<T> : BoundEvent<T>;
public class AdvancedEvent<T1, T2> : BoundEvent<T1, T2>;
public class AdvancedEvent<T1, T2, T3> : BoundEvent<T1, T2, T3>;
public class AdvancedEvent<T1, T2, T3, T4> : BoundEvent<T1, T2, T3, T4>;
